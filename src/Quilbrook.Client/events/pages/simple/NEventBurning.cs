using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>The bountiful days' page: the boosted rates, the hours they run each day, and a way to the adventure.</summary>
public partial class NEventBurning : NEventPage
{
    /// <summary>The boosts by Data1 to Data5, each in percent.</summary>
    public static readonly string[] Boosts =
    [
        "Event_Bf_HeroDropRate",
        "Event_Bf_ItemDropRate",
        "Event_Bf_GoldDropRate",
        "Event_Bf_AccountExpRate",
        "Event_Bf_HeroExpRate",
    ];

    public required Label m_TxEventTime;
    public required Label m_TxEventDesc;
    public required Label m_lbRepeatTimes;

    protected override void OnStart()
    {
        var hours = "";
        foreach (var info in NEventInven.sm_Instance?.GetEnableEventList(NEventType.MultipleReward) ?? [])
        {
            m_EventInfo ??= info;
            var line = $"{info.beginHour:00}:00 ~ {info.endHour:00}:00";
            hours = hours.Length == 0 ? line : $"{hours}\n{line}";
        }
        if (m_EventInfo is not { } first)
            return;
        m_TxEventTime.Text = EventPeriod.Dates(first);
        m_TxEventDesc.Text = EventString("\n");
        m_lbRepeatTimes.Text = hours;
    }

    /// <summary>Each boost that is set, as "label +N%", one after another.</summary>
    public string EventString(string delimiter)
    {
        var text = "";
        for (var n = 1; n <= Boosts.Length && m_EventInfo is { } info; n++)
            if (info.Data(n) > 0)
                text =
                    text.Length == 0
                        ? $"{NUtil.Localize(Boosts[n - 1])} +{info.Data(n)}%"
                        : $"{text}{delimiter}{NUtil.Localize(Boosts[n - 1])} +{info.Data(n)}%";
        return text;
    }

    public void OnClick_Shotcut()
    {
        EventShortcuts.Load(NSceneStage.SceneStage_Aventure);
        EventShortcuts.CloseWindow();
    }
}
