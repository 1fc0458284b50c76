using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Why a run ends, in the player's words.
public partial class NRepeatGameInven
{
    /// <summary>
    /// The first reached of the reasons that come first, found in a plain loop, where the query's least by the reason compiled
    /// the reasons' default comparer on the main thread in the frame that ended a run's battle.
    /// </summary>
    public RepeatStopOption? GetRepeatDoneOption(NGameMode mode)
    {
        if (mode == NGameMode.None && IsSetUp)
            return null;
        RepeatStopOption? first = null;
        foreach (var option in m_RepeatStopOptions)
            if (option.IsDone && (first is null || option.m_StopOption < first.m_StopOption))
                first = option;
        return first;
    }

    /// <summary>Despite its name, true means that the run goes on. Otherwise the message says why it stops, if it ran at all.</summary>
    public bool IsRepeatDoneMessage(NGameMode mode, out string message)
    {
        var reason = GetRepeatDoneOption(mode);
        message = OptionMessage(reason);
        return reason is null && m_RepeatStopOptions.Count > 0 && !(mode == NGameMode.None && IsSetUp);
    }

    /// <summary>The reason, under the number of battles played unless it says that by itself.</summary>
    public string OptionMessage(RepeatStopOption? option)
    {
        if (option is null)
            return "";
        var battles = GetStopOptionCurrent(StopOption.RepeatCount);
        return battles < 1 || option.m_StopOption is StopOption.EndFloor or StopOption.RepeatCount
            ? ReasonOf(option)
            : $"{NUtil.Localize("Message_EndlessBattle_RepeatCount", battles)}\n{ReasonOf(option)}";
    }

    private string ReasonOf(RepeatStopOption option) =>
        option.m_StopOption switch
        {
            StopOption.FullEpicGauge => NUtil.Localize("Message_EndlessBattle_StopOption_FullEpicGauge"),
            StopOption.Defeat when m_SeleteGameMode is NGameMode.Infinity or NGameMode.Dragon => NUtil.Localize(
                "Message_EndlessBattle_StopOption_DefeatTower",
                option.m_Target
            ),
            StopOption.Defeat => NUtil.Localize("Message_EndlessBattle_StopOption_Defeat", option.m_Target),
            StopOption.HeroMaxLevel when NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(option.m_Seq) is { } hero => NUtil.Localize(
                "Message_EndlessBattle_StopOption_HeroMaxLevel",
                hero.GetCardName()
            ),
            StopOption.PromotionPvp => NUtil.Localize("Message_EndlessBattle_StopOption_PromotionPvp"),
            StopOption.DemotionPvp => NUtil.Localize("Message_EndlessBattle_StopOption_DemotionPvp"),
            StopOption.WealthMax => NUtil.Localize(
                "Message_EndlessBattle_StopOption_WealthMax",
                NUtil.Localize($"WealthType_{(WealthType)option.m_Target}")
            ),
            StopOption.GoldOreMax => NUtil.Localize("Message_EndlessBattle_StopOption_GoldOreMax"),
            StopOption.EndFloor => NUtil.Localize("Message_EndlessBattle_StopOption_EndFloor"),
            StopOption.RepeatCount => NUtil.Localize("Message_EndlessBattle_StopOption_RepeatCount", option.m_Target),
            _ => "",
        };
}
