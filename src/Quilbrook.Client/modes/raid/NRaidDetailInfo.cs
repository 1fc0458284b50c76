/*
 * Shows one raid boss from two sources: the boss row's record, with life, state and attack count,
 * and the player's standing, with rank, damage and whether the reward was taken. Choosing a boss
 * in NRaidInfoGui first sets SelectBoss, which fixes the end time, and an open details tab then
 * calls InitRaidDetailInfo, whose standing may be null. UpdateGui redraws the panel from those
 * fields. Between redraws OnLateFrame moves the clock alone, and calls UpdateGui once a newly
 * drawn time is zero or less.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>The chosen boss in full: its life, the time left, the player's rank and score, and the end-of-raid reward.</summary>
public partial class NRaidDetailInfo : Component, IRaidDetail
{
    public required NUpdateCardInstInfo m_CardInfo;

    public NUpdateRaidBossInfo? m_SelectBoss;

    public required Label m_lbLevel;
    public required Label m_lbHpMin;
    public required Label m_lbHpMax;
    public required Label m_lbName;
    public required Label m_lbTimeText;
    public required Label m_lbTime;
    public required Label m_lbUserRank;
    public required Label m_lbUserScore;
    public required Label m_lbDifficult;
    public required Label m_lbEnterCondition;
    public required Button m_btnReward;
    public required Node m_spNew;
    public required Node m_spEnd;
    public required Node m_spReady;
    public required ProgressBar m_slBossHp;
    public required Sprite m_spAttribute;

    /// <summary>
    /// Null while the boss's standing is not known; UpdateGui then blanks rank and score and locks
    /// the reward.
    /// </summary>
    public NetRaidDetailInfo? m_Detailinfo;

    public NetRaidDetailInfo? Detailinfo => m_Detailinfo;

    /// <summary>One for each attack allowed.</summary>
    public Node[] m_spAttIcon = [];

    /// <summary>
    /// Seconds left as last drawn. OnLateFrame compares the clock with it to see whether the shown
    /// second has changed.
    /// </summary>
    public double m_Time;

    public DateTime m_EndTime;

    public static NRaidDetailInfo? sm_Instance => Current<NRaidDetailInfo>.Instance;

    /// <summary>
    /// Choosing a row also takes over its end time, which the countdown runs against. A null row,
    /// or one without a record, leaves the earlier end time in place.
    /// </summary>
    public NUpdateRaidBossInfo? SelectBoss
    {
        get => m_SelectBoss;
        set
        {
            m_SelectBoss = value;
            if (value?.m_RaidInfo is { } record)
                m_EndTime = record.EndDateTime;
        }
    }

    private NetRaidInfo? Record => m_SelectBoss?.m_RaidInfo;

    public void InitRaidDetailInfo(NUpdateRaidBossInfo row, NetRaidDetailInfo? detail)
    {
        // Written to the field and not through SelectBoss, so m_EndTime stays as it was: the
        // property must already have been set to this row.
        m_SelectBoss = row;
        m_CardInfo.OverrideAttribute = row.m_RaidInfo?.attribute ?? NAttribute.None;
        m_CardInfo.Card_Data = row.m_CardInfo.Card_Data;
        // The enumerations' names as texts here and below, as the boss list writes them.
        m_spAttribute.SpriteName = $"elemental_{m_CardInfo.GetAttribute.ToString()}";
        m_Detailinfo = detail;
        // Showing the details counts as having seen the raid. The boss list sets the mark again
        // when it rebuilds its rows while a reward can still be received.
        row.m_RaidInst?.m_bNew = false;
        UpdateGui();
    }

    public void UpdateGui()
    {
        if (m_SelectBoss is not { } row || Record is not { } record)
            return;
        m_lbLevel.Text = $"Lv.{record.RaidLevel}";
        (m_lbHpMin.Text, m_lbHpMax.Text) = (NUtil.Grouped(record.CurHP), NUtil.Grouped(record.MaxHP));
        // A share from the record: 250 of 1000 gives 0.25, and a total of 0 gives 0 instead of a
        // division by zero.
        m_slBossHp.Value = NRaidInstance.HpRatio(record);
        if (row.m_CardInfo.Card_Data is { } boss)
            m_lbName.Text = boss.GetCardNameNS();
        if (row.RaidInfoData is { } raidRow)
            m_lbDifficult.Text = NUtil.Localize($"Label_Difficulty_{raidRow.GetLevelOfDifficulty().ToString()}_Color");
        m_lbEnterCondition.Text = "";

        if (m_Detailinfo is { } detail)
        {
            // Rank 0 is a player who has not attacked yet, as in the ranking's rows.
            m_lbUserRank.Text = detail.Rank == 0 ? "-" : NUtil.Localize("Format_Rankings", NUtil.Grouped(detail.Rank));
            m_lbUserScore.Text = NUtil.Localize("Format_Point", NUtil.Grouped(detail.Damage));
            // Three conditions together: the reward is not yet taken, the raid has ended, and the
            // player attacked at least once.
            var claimable = !detail.IsRecvReward && record.IsProgress == RaidProgress.End && record.AttackCount > 0;
            m_btnReward.Enabled = claimable;
            m_spNew.Active = claimable;
        }
        else
        {
            // Until this boss's own standing arrives, nothing of another boss's stays in its place.
            (m_lbUserRank.Text, m_lbUserScore.Text) = ("", "");
            m_btnReward.Enabled = m_spNew.Active = false;
        }
        // The icons stand for attacks left, and go out from the front: with three icons and an
        // AttackCount of 1, the first is off and the other two are on.
        foreach (var (position, icon) in m_spAttIcon.Index())
            icon.Active = position >= record.AttackCount;

        m_Time = NUpdateRaidBossInfo.SecondsLeft(record, m_EndTime);
        m_lbTimeText.Text = NUtil.Localize(record.IsProgress == RaidProgress.Ready ? "Label_Raid_Ready_Time" : "Label_Raid_Remain_Time");
        m_lbTime.Text = NDataManager.GetTimeText(m_Time, false);
        // Its place matters: the clock texts are already written, so that an ended raid can
        // overwrite them, and m_spReady below reads the state that this call leaves in the record.
        var ended = NUpdateRaidBossInfo.AdvanceState(record, m_Time);
        // An ended raid's clock reads "Ended" alone, without the caption of a time to come.
        if (ended)
            (m_lbTimeText.Text, m_lbTime.Text) = ("", NUtil.Localize("Label_Raid_End"));
        m_spEnd.Active = ended;
        m_spReady.Active = record.IsProgress == RaidProgress.Ready;
    }

    public void OnClick_Reward()
    {
        if (Record is { } record)
            NSession.Request(session => session.Process_RaidReward(record.RaidSeq));
    }

    public void Onclick_RewardView()
    {
        if (Record is not { } record)
            return;
        // Event raids have a reward dialog of their own, chosen by the record's flag.
        NRaidManager.sm_Instance?.PushDialog(
            record.IsEvent ? "bundle/gui/raid/NPanelEventRaidRewardDlgPrefab" : "bundle/gui/raid/NPanelRaidRewardDlgPrefab"
        );
    }

    public void Onclick_ToShop()
    {
        // The page is set before the stage changes, so that it is in place when the shop's scene
        // loads.
        NShopInven.TryShopPage = NShopPage.ShopPage_Trophy;
        NManagerBase.sm_BaseInstance?.ChangeToStage(NSceneStage.SceneStage_Shop);
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (
            var label in new[]
            {
                m_lbLevel,
                m_lbHpMin,
                m_lbHpMax,
                m_lbName,
                m_lbDifficult,
                m_lbEnterCondition,
                m_lbTime,
                m_lbUserRank,
                m_lbUserScore,
            }
        )
            label.Text = "";
        m_btnReward.Enabled = false;
        (m_spNew.Active, m_spEnd.Active, m_spReady.Active, m_spAttribute.Node.Active) = (false, false, false, true);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        // The clock runs only for a row whose m_bRaidAct is set and that still has a record.
        if (m_SelectBoss is not { m_bRaidAct: true } || Record is not { } record)
            return;
        var left = NUpdateRaidBossInfo.SecondsLeft(record, m_EndTime);
        // The casts drop the fraction, so the label is written once a second and not in every
        // frame: 59.8 and 59.2 both give 59 and return, while 58.9 goes on.
        if ((int)left == (int)m_Time)
            return;
        m_Time = left;
        m_lbTime.Text = NDataManager.GetTimeText(m_Time, false);
        // The time text alone does not change the raid's state; the full redraw runs AdvanceState
        // and brings the end mark and text.
        if (m_Time <= 0)
            UpdateGui();
    }
}
