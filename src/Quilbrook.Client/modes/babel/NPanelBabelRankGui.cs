/*
 * Draws the ranking of the selected tower tier: a row for each listed climber, and the player's
 * own row from an entry built out of local user data. Choosing a tier goes through ShowSelected,
 * which either sends a request, whose reply calls UpdateGui, or draws at once from what
 * NBabelInven holds. UpdateGui hides the old rows, has UpdateRankGui fill the new ones, and then
 * lays out the grid. A row needs its entry in RankInfo before its own UpdateGui runs, and it
 * compares user_seq with OwnSeq to tell the player from the others.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>The ranked climbers of one tier, with the player's own row below.</summary>
public partial class NPanelBabelRankGui : BabelTierPanel, IBabelRanks
{
    public NBabelRankGui? m_MyRankGui;
    public Node? m_EmptyObj;
    /// <summary>
    /// Built at the first read of MyDummy and then kept, so name, card and guild stay as they were
    /// at that moment; UpdateGui renews the rank alone.
    /// </summary>
    public NetBabelTowerRankingInfo? m_MyDummy;

    public static NPanelBabelRankGui? sm_Instance => Current<NPanelBabelRankGui>.Instance;

    /// <summary>The player's own row, as a ranking would list it.</summary>
    public NetBabelTowerRankingInfo MyDummy => m_MyDummy ??= OwnEntry();

    public override void UpdateGui()
    {
        // The old rows are hidden first, so a tier with fewer climbers shows none left over from
        // the tier before.
        UnActiveChild(m_UIGrid.Node);
        var count = UpdateRankGui();
        m_UIGrid.Reposition();
        m_UIScrollView.ResetPosition();
        m_EmptyObj?.Active = count < 1;
        if (m_MyRankGui is null)
            return;
        // Without stored data for the tier the rank is 0, which the row shows as "-".
        MyDummy.rank = NBabelInven.sm_Instance?.FindTierRank(Selected)?.myRank ?? 0;
        m_MyRankGui.RankInfo = MyDummy;
        m_MyRankGui.UpdateGui();
    }

    public int UpdateRankGui()
    {
        // A missing store, a tier not yet stored and an empty list all end here; the 0 then brings
        // up m_EmptyObj.
        if (NBabelInven.sm_Instance?.FindTierRank(Selected)?.list is not [_, ..] list)
            return 0;
        foreach (var (index, entry) in list.Index())
        {
            var row = TakeChild<NBabelRankGui>(m_UIGrid.Node, m_Prefab);
            (row.Node.Active, row.Node.Name, row.RankInfo) = (true, $"Ranker{index}", entry);
            row.UpdateGui();
        }
        return list.Count;
    }

    /// <summary>A request that goes out redraws the list with its reply.</summary>
    protected override void ShowSelected()
    {
        // A missing store gives null, which also counts as not sent, so the panel is still
        // redrawn.
        if (NBabelInven.sm_Instance?.Request_BabelTowerTierRank(Selected, false) != true)
            UpdateGui();
    }

    internal static ulong OwnSeq => NEncoder.StrToULong(NConfigManager.LastSessionKey);

    /// <summary>The name of the player's guild, none without one.</summary>
    private static partial string? OwnGuildName();

    private static NetBabelTowerRankingInfo OwnEntry()
    {
        var own = new NetBabelTowerRankingInfo { user_seq = OwnSeq };
        if (NUserInstance.sm_Instance is { } user)
        {
            own.nick_name = user.m_NickName;
            own.master_card_index = (uint)(user.MasterCard_Pvp?.CardData?.m_CardIndex ?? 0);
        }
        own.guild_name = OwnGuildName();
        return own;
    }
}

/// <summary>One climber of a tier: rank, leader, name and guild; another player's can be visited.</summary>
public partial class NBabelRankGui : Component
{
    public NetBabelTowerRankingInfo? RankInfo;
    public required NUpdateCardInstInfo m_TitleCard;
    public required Label m_lbNickName;
    public required Label m_lbGuildName;
    public required Label m_Rank;
    public required Button m_BtnVisit;
    public required Node m_MyFlag;
    public int m_DefaultRankFontSize = 24;
    public int m_TopRankFontSize = 24;
    public int m_DefaultRankDescFontSize = 24;
    public int m_TopRankDescFontSize = 24;
    public Color m_DefaultRankFontColor = Color.White;

    /// <summary>The colours of the first places, the first's first.</summary>
    public Color[] m_TopRankFontColor = [];

    public void Init()
    {
        (m_lbNickName.Text, m_lbGuildName.Text) = ("", "");
        m_MyFlag.Active = false;
    }

    public void UpdateGui()
    {
        Init();
        if (RankInfo is not { } entry)
            return;
        // Compared by number and not by object, so the player is marked inside the list as well as
        // in the row below it.
        var mine = entry.user_seq == NPanelBabelRankGui.OwnSeq;
        m_MyFlag.Active = mine;
        (m_BtnVisit.Enabled, m_BtnVisit.LooksDisabled) = (!mine, mine);
        m_TitleCard.Card_Data = NDataManager.sm_Instance?.FindCardData((int)entry.master_card_index);
        (m_lbNickName.Text, m_lbGuildName.Text) = (entry.nick_name ?? "", entry.guild_name ?? "");
        // A climber without a guild has the name alone, in the middle of the row.
        m_lbGuildName.Node.Active = m_lbGuildName.Text != "";
        // The cap comes before the cast, as a rank above int.MaxValue could otherwise wrap to a
        // negative number.
        GetRankFontInfo((int)Math.Min(entry.rank, int.MaxValue), out var color, out var size, out _);
        (m_Rank.Color, m_Rank.FontSize) = (color, size);
        m_Rank.Text = entry.rank == 0 ? "-" : NUtil.Grouped((long)entry.rank);
    }

    public void GetRankFontInfo(int rank, out Color color, out int rankFontSize, out int descFontSize)
    {
        // Ranks count from 1 and the array from 0. With three colours, rank 3 takes index 2, while
        // rank 4 and the unranked 0 get the default look.
        var top = rank > 0 && rank - 1 < m_TopRankFontColor.Length;
        (color, rankFontSize, descFontSize) = top
            ? (m_TopRankFontColor[rank - 1], m_TopRankFontSize, m_TopRankDescFontSize)
            : (m_DefaultRankFontColor, m_DefaultRankFontSize, m_DefaultRankDescFontSize);
    }

    public void OnClick_Visit()
    {
        if (NSession.sm_Session is null || RankInfo is not { } entry)
            return;
        if (entry.user_seq == NPanelBabelRankGui.OwnSeq)
            NOkMessageBox.Notify("ERROR_VISIT_MYSELF");
        else
            NSession.Request(session => session.Process_Visit(entry.user_seq, entry.nick_name, TroopType.Troop_Pvp));
    }
}
