/*
 * Lists the players of one ranking and draws a row for each. Enabling the list sends the request
 * for its m_RankingsType; the reply is stored in NSurvivalInven, and SurvivalInfoSet redraws from
 * there if the list is visible. When no request could be made, the stored ranking is drawn at
 * once. A row receives its player through SurvivalUserRankInfo and draws itself then, or in
 * OnEnable if it was still inactive.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>One of the season's rankings: a tier group's, the highest, the friends' or the hall of fame.</summary>
public partial class NSurvivalRankerListGui : NAddScrollViewItem
{
    public RankingsType m_RankingsType = RankingsType.None;
    public Label? m_TierGroup;
    public TierGroup m_LastGroup = TierGroup.None;

    /// <summary>Says why the list shows nobody.</summary>
    public Node? m_Empty;

    public bool Send_SurvivalTierRank()
    {
        if (NSurvivalInven.sm_Instance is not { } temple)
            return false;
        // The player's own group is used only while none is chosen, so later calls keep the group
        // reached with the up and down buttons. A player without a tier group starts at Brons.
        if (m_LastGroup == TierGroup.None)
            m_LastGroup =
                temple.m_DeathTempleInfo.SurvivalTierGroup is TierGroup.None ? TierGroup.Brons : temple.m_DeathTempleInfo.SurvivalTierGroup;
        Log.Info($"Send Survival Tier Group = {m_LastGroup}");
        return temple.RequestSurvivalTierRanking(m_LastGroup);
    }

    public void OnClick_UpTierRankings() => StepTier(+1, TierGroup.Champion);

    public void OnClick_DownTierRankings() => StepTier(-1, TierGroup.Brons);

    public void UpdateGuiBySurvivalRankingLists()
    {
        // The former rows are put away first, so that a shorter ranking leaves none of them
        // showing.
        UnActiveChild();
        // A missing store and the type None both end as an empty array, which shows m_Empty in
        // place of rows.
        var rankers = NSurvivalInven.sm_Instance?.GetRankers(m_RankingsType) ?? [];
        m_Empty?.Active = rankers.Length == 0;
        foreach (var (position, entry) in rankers.Index())
        {
            if (AddItemSelf<NSurvivalRankObjGui>() is not { } row)
                continue;
            row.Node.Name = $"Ranker{position}";
            row.SurvivalUserRankInfo = entry;
        }
        m_TierGroup?.Text = NUtil.Localize(
            m_LastGroup is >= TierGroup.Brons and <= TierGroup.Champion ? $"TierGroup_{m_LastGroup}" : "TierGroup_None"
        );
        // The grid is laid out after the last row is added, and only then is the scroll position
        // reset.
        RepositionGrid();
        ResetPosition();
    }

    public void SurvivalInfoSet()
    {
        // A hidden list can skip the redraw, because OnEnable asks for the ranking again when it
        // is shown.
        if (Node.ActiveInHierarchy)
            UpdateGuiBySurvivalRankingLists();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // None has neither a request nor a list, so a list left without a type becomes the tier
        // ranking.
        if (m_RankingsType == RankingsType.None)
        {
            Log.Info("NServivalRankerListGui m_RankingsType is None");
            m_RankingsType = RankingsType.Tier;
        }
        // False when the store is missing or the type has no request, as with MyRnak. No reply
        // would then come to trigger a redraw, so the list is drawn from what is held.
        var sent =
            NSurvivalInven.sm_Instance is { } temple
            && m_RankingsType switch
            {
                RankingsType.Tier => Send_SurvivalTierRank(),
                RankingsType.High => temple.RequestSurvivalHighRanking(),
                RankingsType.Friend => temple.RequestSurvivalFriendRanking(),
                RankingsType.HOF => temple.RequestSurvivalHOFRanking(),
                _ => false,
            };
        Log.Info($"request ranking type = {m_RankingsType}");
        if (!sent)
            UpdateGuiBySurvivalRankingLists();
    }

    private void StepTier(int step, TierGroup end)
    {
        // The end is tested before the step, so pressing up at Champion shows a notice, keeps the
        // group and sends nothing.
        if (m_LastGroup == end)
        {
            NOkMessageBox.Notify("Message_Challenge_0005");
            return;
        }
        m_LastGroup += step;
        // The group has changed already, but the rows and the title stay as they are until the
        // list is next redrawn.
        Send_SurvivalTierRank();
    }
}

/// <summary>One player of a survival ranking: place, leader, name, guild, tier and league points.</summary>
public partial class NSurvivalRankObjGui : Component
{
    public NSurvivalUserRankInfo? m_SurvivalUserRankInfo;
    public required NUpdateCardInstInfo m_SpTitleCard;
    public required Label m_NickName;
    public required Label m_GuildName;
    public required Label m_TireName;
    public required Label m_PvpPoint;
    public required Label m_Rank;
    public Label? m_RankDesc;
    public required Label m_TireNum;
    public required Sprite m_GroupEmblem;
    public Sprite? m_TireEmblem;
    public int m_DefaultRankFontSize = 24;
    public int m_TopRankFontSize = 24;
    public int m_DefaultRankDescFontSize = 24;
    public int m_TopRankDescFontSize = 24;
    public Color m_DefaultRankFontColor = Color.White;

    /// <summary>The colours of the first places, from the first.</summary>
    public Color[] m_TopRankFontColor = [];

    public NSurvivalUserRankInfo? SurvivalUserRankInfo
    {
        get => m_SurvivalUserRankInfo;
        set
        {
            m_SurvivalUserRankInfo = value;
            // An inactive row only stores its player; OnEnable draws it once the row is shown.
            if (Node.ActiveInHierarchy)
                UpdateGui();
        }
    }

    public void UpdateGui()
    {
        // Cleared before the null check, so a row without an entry does not keep the texts of a
        // former player.
        foreach (var label in new[] { m_NickName, m_GuildName, m_TireName, m_PvpPoint, m_Rank })
            label.Text = "";
        if (m_SurvivalUserRankInfo is not { } entry)
            return;
        var info = entry.PvPRankingInfo;
        (m_NickName.Text, m_GuildName.Text, m_PvpPoint.Text) = (
            info.nick_name ?? "",
            info.guild_name ?? "",
            NUtil.Grouped(info.death_point)
        );
        // Places count from 1 and colours from 0; a place of 0 is treated like the first. With
        // three colours, place 3 has index 2 and takes the top style, while place 4 has index 3
        // and takes the default.
        var index = Math.Max(entry.PvpRank - 1, 0);
        var top = index < m_TopRankFontColor.Length;
        var color = top ? m_TopRankFontColor[index] : m_DefaultRankFontColor;
        (m_Rank.Text, m_Rank.Color, m_Rank.FontSize) = ($"{entry.PvpRank}", color, top ? m_TopRankFontSize : m_DefaultRankFontSize);
        if (m_RankDesc is not null)
            (m_RankDesc.Color, m_RankDesc.FontSize) = (color, top ? m_TopRankDescFontSize : m_DefaultRankDescFontSize);
        // The card is only set when the leader is found in the card data; an unknown index leaves
        // it unchanged.
        if (NDataManager.sm_Instance?.FindCardData((int)info.master_card_index) is { } leader)
            m_SpTitleCard.Card_Data = leader;
        TierBadge.Show(info.death_point, m_GroupEmblem, m_TireName, m_TireNum, m_TireEmblem);
    }

    public void OnClick_Visit()
    {
        if (NSession.sm_Session is null || m_SurvivalUserRankInfo?.PvPRankingInfo is not { } info)
            return;
        // The player's own row is known by comparing its number with the stored session key read
        // as a number; it gets a notice, and no visit is requested.
        if (info.user_seq == NEncoder.StrToULong(NConfigManager.LastSessionKey))
            NOkMessageBox.Notify("ERROR_VISIT_MYSELF");
        else
            NSession.Request(session => session.Process_Visit(info.user_seq, info.nick_name, TroopType.Troop_Pvp));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateGui();
    }
}
