/*
 * Presents a finished sweep, from the old account level through the totals to the loot. OnStart
 * draws the state before the sweep from LAST_USER_EXP, and ShowReward then fills in experience,
 * gold and heroes at once and starts the routine that shows the loot clear by clear. LAST_USER_EXP
 * must therefore be set before the dialog starts, and RESULT_LIST and RESULT_COUNT before
 * ShowReward. The totals are summed from RESULT_LIST by Total.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>The result of a sweep: its experience and gold in total, and the heroes and items clear by clear.</summary>
public partial class NPanelAdvForceClearResultDlg : NGuiBase
{
    /// <summary>Seconds for which the experience bars show their old state.</summary>
    private const float BarDelay = 1;

    public static NPanelAdvForceClearResultDlg? sm_Instance => Current<NPanelAdvForceClearResultDlg>.Instance;

    /// <summary>The account's experience before the last sweep.</summary>
    public static int LAST_USER_EXP { get; set; }

    public required Node m_objCloseBtn;
    public required Label m_lbStageName;
    public required Label m_lbUserLevel;
    public required NUINumberCounter m_lbUserAddExp;
    public required NTweenProgress m_UserExpSlider;
    public required Node m_objUserLevelUp;
    public required NUINumberCounter m_lbClearGold;
    public required NUINumberCounter m_lbDropGold;
    public required NUINumberCounter m_lbGoldGuildTex;
    public required NUINumberCounter m_lbFinalGold;
    public required Node m_ObjGuildTex;
    public NCardBattleRewardGui[] m_TroopDeck = [];

    public WebResultCode STOP_REASON_CODE { get; set; }
    public List<NetGameResultInfo> RESULT_LIST { get; set; } = [];
    /// <summary>
    /// The upper limit for the clear number in the title. It is set separately from RESULT_LIST, so
    /// the two have to agree.
    /// </summary>
    public int RESULT_COUNT { get; set; }

    /// <summary>The template calls this when the dialog has opened.</summary>
    public void ShowReward()
    {
        Set_UserGui();
        Set_GoldGui();
        Set_RewardDeckGui();
        StartRoutine(Set_Reward());
    }

    public void ShowCloseButton(bool show) => m_objCloseBtn.Active = show;

    /// <param name="count">The number of the clear that is being shown; 0 for none.</param>
    public void SetStageNameClearCount(int count)
    {
        var name = NStageInstance.Stage?.GetStageName() ?? "";
        // Keeps the number within the sweep: with a RESULT_COUNT of 10, a count of 12 is shown as
        // 10. A result of 0 leaves the bare stage name.
        count = Maths.Clamp(count, 0, RESULT_COUNT);
        m_lbStageName.Text = count > 0 ? NUtil.Localize("AdvClearTicket_StageNameCount", name, count) : name;
    }

    public virtual void Set_InitGui()
    {
        SetStageNameClearCount(0);
        m_ObjGuildTex.Active = HasGuild();
        m_objUserLevelUp.Active = false;

        // Uses the experience from before the sweep, so that the bar has an old state to move on
        // from.
        var (level, share) = LevelProgress.OfAccount(LAST_USER_EXP);
        var isHighest = level >= NUserInstance.MaxUserLevel;
        m_lbUserLevel.Text = $"{level}";
        // At the highest level the bar is full and its label says so, whatever the share.
        m_UserExpSlider.Value = isHighest ? 1 : share;
        m_UserExpSlider.m_Label_Progress?.Text = isHighest ? NUtil.Localize("LevelMax") : NTweenProgress.Percent(share);
    }

    public virtual void Set_UserGui()
    {
        var (before, after) = (
            LevelProgress.OfAccount(LAST_USER_EXP),
            LevelProgress.OfAccount((int)(NUserInstance.sm_Instance?.UserExp ?? 0))
        );
        // An account already at the highest level keeps the full bar from Set_InitGui, as there is
        // nothing left to fill.
        if (before.Level < NUserInstance.MaxUserLevel)
            m_UserExpSlider.Set(before.Level, after.Level, NUserInstance.MaxUserLevel, before.Fill, after.Fill, BarDelay);
        m_objUserLevelUp.Active = after.Level > before.Level;
        m_lbUserAddExp.Number = Total(NRewardReposit.AccountExpInven);
    }

    /// <summary>The guild's tax was taken from the clear gold, which is shown as it was before.</summary>
    public virtual void Set_GoldGui()
    {
        // The clear gold in the results is what was left after tax. With 900 left, 100 tax and 50
        // dropped, the labels read 1000 clear, 100 tax, 50 drop and 950 final.
        var tax = (int)RESULT_LIST.Sum(result => result.guild_tax_gold);
        var clear = Total(NRewardReposit.GoldInven, NRewardWay.Clear);
        // The two ways are combined as flags, so a reward of either kind counts as a drop.
        var drop = Total(NRewardReposit.GoldInven, NRewardWay.Drop | NRewardWay.EpicDrop);
        (m_lbClearGold.Number, m_lbGoldGuildTex.Number, m_lbDropGold.Number, m_lbFinalGold.Number) = (clear + tax, tax, drop, clear + drop);
    }

    public virtual void Set_RewardDeckGui()
    {
        // All panels go off first. One that has no recorded experience, or whose hero is no longer
        // found in the troops, stays hidden.
        Array.ForEach(m_TroopDeck, panel => panel.Node.Active = false);
        // Panels and the experience from before are paired by position, up to the shorter of the
        // two.
        foreach (var (panel, before) in m_TroopDeck.Zip(NStageInstance.sm_Instance?.Deck_Exps ?? []))
            if (before is not null && NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(before.m_Guid) is { } hero)
                panel.ShowGain(hero, before.m_Exp, BarDelay);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Set_InitGui();
    }

    /// <summary>Whether the player is in a guild, whose bonus the result shows.</summary>
    private static partial bool HasGuild();

    /// <summary>
    /// Adds up one kind of reward over all clears. Without ways, every reward of that kind counts;
    /// with them, one shared flag is enough. A clear without a reward list adds nothing.
    /// </summary>
    private int Total(NRewardReposit reposit, NRewardWay? ways = null) =>
        (int)
            RESULT_LIST
                .SelectMany(result => result.reward_data_list ?? [])
                .Where(reward => reward.RewardReposit == reposit && (ways is null || (reward.RewardWay & ways) != 0))
                .Sum(reward => reward.RewardCount);
}
