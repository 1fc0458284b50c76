/*
 * Fills one ranking page from the ranks the league holds. Enabling the page raises UpdateFlag, and
 * the next OnFrame requests the list that m_RankingsType names; if that returns false, the rows
 * are drawn at once from what is held. Otherwise the redraw comes through
 * UpdateGuiByPvpRankingLists, which the lobby calls on its active pages. On the tier page
 * m_LastGroup and m_OffsetRank say what to request.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>One ranking page of the league's lobby. The tier page pages on when scrolled to its end, and steps between groups.</summary>
public partial class NChallengeRankerListGui : Component
{
    /// <summary>
    /// Rows appear one after another: rows 0, 1 and 2 wait 0.1, 0.15 and 0.2.
    /// </summary>
    private const float RowInterval = 0.05f;
    private const float FirstRowWait = 0.1f;

    public RankingsType m_RankingsType = RankingsType.None;
    public required ScrollView m_Scroll;
    public required Grid m_Grid;
    public required Template m_Child;
    public Label? m_TierGroup;
    public required Label m_lbNoneRank;
    /// <summary>
    /// OnEnable leaves the group alone, so a page shown again asks for the same group, though from
    /// offset 0.
    /// </summary>
    public TierGroup m_LastGroup;
    public bool UpdateFlag;
    public int m_OffsetRank;
    /// <summary>
    /// True from a request for further ranks until the next redraw. It keeps scrolling from asking
    /// twice and tells the redraw to keep the scroll position.
    /// </summary>
    public bool m_ReqRank;

    private static NChallengeInven? League => NChallengeInven.sm_Instance;

    protected override void OnEnable() => (m_OffsetRank, UpdateFlag) = (0, true);

    protected override void OnFrame()
    {
        if (!UpdateFlag)
            return;
        UpdateFlag = false;
        if (m_RankingsType == RankingsType.None)
        {
            Log.Error("NChallengeRankerListGui m_RankingsType is None.");
            m_RankingsType = RankingsType.Tier;
        }
        // Without a league, or for a type with no request, this is false and the page is drawn
        // straight away.
        var asked =
            League is { } league
            && m_RankingsType switch
            {
                RankingsType.Tier => Send_PvpTierRank(),
                RankingsType.High => league.Request_PvpThisWeeklyRank(),
                RankingsType.MyRnak => league.Request_PvpMyRank(),
                RankingsType.Friend => league.Request_PvpFriendRank(),
                RankingsType.HOF => league.Request_PvpHallOfFameRank(),
                _ => false,
            };
        if (!asked)
            UpdateGuiByPvpRankingLists();
    }

    public bool Send_PvpTierRank()
    {
        if (League is not { } league)
            return false;
        // With no group chosen yet, the player's own is used. The next check raises anything below
        // Brons to Brons, so a player without a tier still gets a list.
        if (m_LastGroup == TierGroup.None)
            m_LastGroup = league.m_PvpInfo.PvpTierGroup;
        if (m_LastGroup < TierGroup.Brons)
            m_LastGroup = TierGroup.Brons;
        return league.Request_PvpTierRank(m_LastGroup, m_OffsetRank);
    }

    public void OnClick_UpTireRankings() => StepGroup(+1, TierGroup.Champion);

    public void OnClick_DownTireRankings() => StepGroup(-1, TierGroup.Brons);

    public void OnChange_ScrollViewValue(float value)
    {
        // A value of 1 or more counts as the end of the list.
        if (value >= 1 && !m_ReqRank)
            Notify_NextRank();
    }

    /// <summary>A drag or a wheel has brought the list to rest.</summary>
    public void OnScrollEnd()
    {
        if (m_Scroll.CanScroll)
            OnChange_ScrollViewValue(m_Scroll.Fraction);
    }

    public void Notify_NextRank()
    {
        if (m_RankingsType != RankingsType.Tier || League is not { } league)
            return;
        // The count of ranks held is also the index of the first new one: with 50 held, the next
        // request starts at 50.
        m_OffsetRank = league.GetRankers(RankingsType.Tier)?.Length ?? 0;
        // Stays false if the request was refused, so a later scroll can try again.
        m_ReqRank = Send_PvpTierRank();
    }

    public void UpdateGuiByPvpRankingLists()
    {
        // Read before it is cleared, since the animation and the scroll reset below depend on it.
        var paging = m_ReqRank;
        m_ReqRank = false;
        NGuiBase.UnActiveChild(m_Grid);
        var rankers = League?.GetRankers(m_RankingsType) ?? [];
        // A group outside Brons to Champion is named as None.
        var groupTitle = NPvpInfo.GroupName(m_LastGroup is >= TierGroup.Brons and <= TierGroup.Champion ? m_LastGroup : TierGroup.None);
        m_lbNoneRank.Node.Active = rankers is [];
        m_lbNoneRank.Text = m_RankingsType switch
        {
            RankingsType.Tier => NUtil.Localize("Pvp_TireRank_NoneRank", groupTitle),
            RankingsType.High => NUtil.Localize("Pvp_HighRank_NoneRank"),
            RankingsType.HOF => NUtil.Localize("Pvp_HOFRank_NoneRank"),
            RankingsType.MyRnak => NUtil.Localize("Pvp_MyRank_NoneRank"),
            _ => "",
        };
        m_TierGroup?.Text = groupTitle;
        foreach (var (i, ranker) in rankers.Index())
        {
            var row = NGuiBase.TakeChild<NChallengeRankObjGui>(m_Grid.Node, m_Child);
            // CenterOnTarget finds the row again by this name, so the two must keep the same form.
            row.Node.Name = $"Ranker{i}";
            row.PvpUserRankInfo = ranker;
            // Rows do not animate while paging, or those already on show would play their entrance
            // again.
            if (!paging && row.Node.ActiveInHierarchy)
                row.StartRoutine(row.ShowUpCo(i * RowInterval + FirstRowWait));
        }
        // Laid out before the scroll view is reset or centred, as both depend on where the rows
        // stand.
        m_Grid.Reposition();
        if (!paging)
            m_Scroll.ResetPosition();
        CenterOnTarget(rankers);
    }

    /// <summary>Brings the row of the player last visited into view, or after paging the first new row.</summary>
    private void CenterOnTarget(NPvpUserRankInfo[] rankers)
    {
        var target = -1;
        if (NSceneChallengeRootGui.m_SelectUserSeq is not 0 and var visited)
        {
            // Cleared on first use, found or not, so later redraws do not jump back to the visited
            // player.
            NSceneChallengeRootGui.m_SelectUserSeq = 0;
            var ownName = NUserInstance.sm_Instance?.m_NickName;
            // The player's own page is searched by the own nickname instead of the visited number.
            target = Array.FindIndex(
                rankers,
                ranker => m_RankingsType == RankingsType.MyRnak ? ranker.nick_name == ownName : ranker.user_seq == visited
            );
        }
        else if (m_OffsetRank >= 1 && m_OffsetRank < rankers.Length)
        {
            // With 50 ranks held and 70 after paging, this is row 50, the first new one. If
            // nothing new came, 50 is not below 50 and the list is not centred.
            target = m_OffsetRank;
        }
        if (target >= 0 && m_Grid.Node.Children.FirstOrDefault(child => child.Name == $"Ranker{target}") is { } row)
            m_Scroll.CenterOn(row);
    }

    private void StepGroup(int step, TierGroup limit)
    {
        // The limit is tested before the step, so a group at either end is not stepped past. The
        // offset counts rows within one group and therefore restarts at 0 with the new one.
        if (m_LastGroup == limit)
        {
            NOkMessageBox.Notify("Message_Challenge_0005");
            return;
        }
        (m_LastGroup, m_OffsetRank) = (m_LastGroup + step, 0);
        Send_PvpTierRank();
    }
}
