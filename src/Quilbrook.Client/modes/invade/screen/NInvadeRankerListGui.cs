/*
 * Draws the invasion ranking from the store's InvadeRankInfoList, in the order of that list. The
 * list recycles its rows: a refresh switches them all off, then takes a switched-off row for each
 * player and adds a new one only when none is left. Assigning NetRankInfo to a row repaints it,
 * with the rank's font, the portrait, the names, the points and the tier worked out from those
 * points. The ranking panel and the match list at the end do no more than clear or close
 * themselves.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The invasion's ranking, best first, one row a player.</summary>
public partial class NInvadeRankerListGui : NGuiBase
{
    public ScrollView? m_Scroll;
    public Grid? m_Grid;
    public Template? m_Child;

    public void UpdateRankerList()
    {
        if (m_Grid is null || m_Child is null)
            return;
        // Rows are switched off rather than destroyed, so the loop below can reuse them; those
        // beyond the new list's length simply stay off.
        UnActiveChild(m_Grid);
        foreach (var rank in NInvadeInven.sm_Instance?.InvadeRankInfoList ?? [])
        {
            if ((GetUnActiveChild(m_Grid.Node) ?? AddChild(m_Grid.Node, m_Child)).Get<NInvadeRankObjGui>() is not { } row)
                continue;
            // The row must be switched on before the next pass, or the search for a switched-off
            // child could return it again and overwrite this player.
            row.Node.Active = true;
            row.NetRankInfo = rank;
        }
        m_Grid.Reposition();
        m_Scroll?.ResetPosition();
    }
}

/// <summary>A player of the ranking: the rank, in the colours of the first few, the player, the points and the tier.</summary>
public partial class NInvadeRankObjGui : NGuiBase
{
    public Sprite? m_SpTitleCard;
    public Label? m_NickName;
    public Label? m_GuildName;
    public Label? m_GoldOreName;
    public Label? m_GoldOre;
    public int m_DefaultRankFontSize = 24;
    public int m_DefaultRankDescFontSize = 24;
    public Color m_DefaultRankFontColor = Color.White;
    public int m_TopRankFontSize = 24;
    public int m_TopRankDescFontSize = 24;

    /// <summary>One colour for each of the first ranks.</summary>
    public Color[]? m_TopRankFontColor;
    public Widget? m_RankTable;
    public Label? m_Rank;
    public Label? m_RankDesc;
    public Sprite? m_GroupEmblem;
    public Sprite? m_TireEmblem;
    public Label? m_TireNum;
    public NetInvadeRankInfo? m_NetRankInfo;

    public NetInvadeRankInfo? NetRankInfo
    {
        get => m_NetRankInfo;
        set
        {
            m_NetRankInfo = value;
            UpdateRankInfo();
        }
    }

    /// <summary>The first ranks in their own colours, the others alike.</summary>
    public (Color Color, int RankSize, int DescSize) GetRankFontInfo(int rank)
    {
        // Rank 1 takes the colour at index 0, and a rank of 0 is raised to that index too. With
        // three colours set, rank 3 is the last with its own and rank 4 falls back to the
        // defaults.
        var index = Math.Max(rank - 1, 0);
        return m_TopRankFontColor is { } colours && index < colours.Length
            ? (colours[index], m_TopRankFontSize, m_TopRankDescFontSize)
            : (m_DefaultRankFontColor, m_DefaultRankFontSize, m_DefaultRankDescFontSize);
    }

    public void UpdateRankInfo()
    {
        if (m_NetRankInfo is not { } entry)
            return;
        // The rank, its suffix and their table are handled together: if one of the three is not
        // assigned, none of them is touched. The table is laid out again last, because the new
        // text and font size change the widths.
        if (m_Rank is not null && m_RankDesc is not null && m_RankTable is not null)
        {
            var (color, rankSize, descSize) = GetRankFontInfo((int)entry.rank);
            (m_Rank.Text, m_Rank.Color, m_Rank.FontSize) = ($"{entry.rank}", color, rankSize);
            (m_RankDesc.Color, m_RankDesc.FontSize) = (color, descSize);
            m_RankTable.Reposition();
        }
        if (NDataManager.sm_Instance?.FindCardData((int)entry.master_card_index) is { } card && m_SpTitleCard is not null)
            card.ShowPortrait(m_SpTitleCard);
        if (m_NickName is not null && m_GuildName is not null)
            (m_NickName.Text, m_GuildName.Text) = (RichText.Strip(entry.nick_name ?? ""), RichText.Strip(entry.guild_name ?? ""));
        if (m_GoldOreName is not null && m_GoldOre is not null)
            m_GoldOre.Text = NUtil.Grouped(entry.re_point);

        // Both the group and the tier come from the same points that are shown as the ore count,
        // not from a tier sent with the entry.
        var (group, tier) = (NDataManager.FindInvadeTierGroupByLP(entry.re_point), NDataManager.FindInvadeTierByLP(entry.re_point));
        NInvadeInven.GetTierNames(group, tier, out var emblem, out var step);
        m_GroupEmblem?.SpriteName = emblem;
        m_TireEmblem?.SpriteName = step;
        if (m_TireNum is null)
            return;
        var number = NInvadeInven.ConvertTierNum(tier);
        // A champion has no tier number, so the label stays on but blank. In the other groups the
        // number is written, and a 0 switches the label off.
        m_TireNum.Text = group == TierGroup.Champion ? "" : $"{number}";
        m_TireNum.Node.Active = group == TierGroup.Champion || number != 0;
    }
}

/// <summary>The ranking's panel, which lists nobody: the ranking is read by the list above.</summary>
public partial class NInvadeRankGui : NGuiBase
{
    public Sprite? mRankingIcon;
    public Label? mRakingLabel;
    public Toggle? mLastSelectToggle;
    public ScrollView? mScrollView;
    public Grid? mGrid;
    public Template? mChildPrefab;

    public void UpdateGui()
    {
        if (mGrid is not null)
            NUtil.DestroyChildren(mGrid.Node);
        mScrollView?.ResetPosition();
    }
}

/// <summary>A list of matches, which nothing fills.</summary>
public partial class NInvadeMatchListDlg : NGuiBase
{
    public ScrollView? mScrollView;
    public Grid? mGrid;
    public string mChildPrefabPath = "";

    /// <summary>
    /// Closing destroys the node directly and does not call the base's close.
    /// </summary>
    public override void OnClick_Close() => Node.Destroy();
}
