/*
 * Fills the reward table, one tab at a time, from the death temple's reward rows. A toggle that
 * turns on goes through OnChange_Toggle to FillCo, which picks the tab's rows and gives each one
 * to an NSurvivalRewardObjectGui. Setting RewardData there redraws that row. m_Grids and
 * m_ChildPrefabs share the tab as their index, so they must be kept in the same order. The row
 * type decides both the tab and the look: 1 and 4 are places, 3 is a tier.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>What the death temple pays: for a season's place, and for reaching a tier the first time.</summary>
public partial class NPanelSurvivalRewardTableDlg : NGuiBase
{
    /// <summary>By tab: the season's places, then the tiers.</summary>
    public Grid[] m_Grids = [];
    public ScrollView[] m_ScrollViews = [];
    public Template[] m_ChildPrefabs = [];
    public Toggle[] m_Toggles = [];

    /// <summary>The league points of the champions, then of each group from the diamonds down.</summary>
    public Label[] m_PointLabels = [];

    /// <summary>
    /// No tab has the index -1, so the first toggle that turns on gets its fill.
    /// </summary>
    public int m_SelectIndex = -1;

    public static NPanelSurvivalRewardTableDlg? sm_Instance => Current<NPanelSurvivalRewardTableDlg>.Instance;

    public void OnChange_Toggle(int index)
    {
        // A toggle that turns off, an index outside the array and the tab already chosen are all
        // passed over.
        if (m_Toggles.ElementAtOrDefault(index) is not { Value: true } || index == m_SelectIndex)
            return;
        m_SelectIndex = index;
        StartRoutine(FillCo(index));
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Each label is five tiers below the one before: positions 0, 1 and 2 ask for tiers 26, 21
        // and 16. Without data the points read 0.
        foreach (var (position, label) in m_PointLabels.Index())
            label.Text = NUtil.Localize(
                "Format_PointOver",
                NDataManager.sm_Instance?.FindPvpLpPointForTier((Tier)(26 - position * 5)) ?? 0
            );
    }

    private IEnumerator FillCo(int tab)
    {
        if (NDataManager.sm_Instance is not { } data)
            yield break;
        yield return Wait.EndOfFrame;
        if (m_Grids.ElementAtOrDefault(tab) is not { } grid || m_ChildPrefabs.ElementAtOrDefault(tab) is not { } template)
            yield break;
        // Has to come before the rows are taken, or it would put away the new ones too. No wait
        // follows, so the grid is emptied, filled and laid out in one go.
        NGuiBase.UnActiveChild(grid);
        // Every tab but the first lists the tiers, and rows of other types appear in none.
        var rows = data.DATA_REWARD_DEATHTEMPLE_MAP.Values.Where(row => tab == 0 ? row.m_RewardType is 1 or 4 : row.m_RewardType == 3);
        foreach (var row in rows)
            NGuiBase.TakeChild<NSurvivalRewardObjectGui>(grid.Node, template).RewardData = row;
        grid.Reposition();
    }
}

/// <summary>One reward of the table: the places or the tier that earn it, and what it pays.</summary>
public partial class NSurvivalRewardObjectGui : Component
{
    public NRewardDeathTempleData? m_RewardData;
    public required Label m_RankNum;
    public required Label m_TireNum;
    public required Label m_Rank;
    public required Label m_Point;
    public required Label m_Desc;
    public required Label m_RewardRuby;
    public required Label m_RewardTrophy;
    public required Label m_RewardDiamond;
    public required Label m_RewardItem;
    public required Sprite m_GroupEmblem;
    public required Node m_RewardRubyObj;
    public required Node m_RewardTrophyObj;

    public NRewardDeathTempleData? RewardData
    {
        get => m_RewardData;
        set
        {
            // Each assignment redraws, even with the same row or null; writing to m_RewardData
            // directly does not.
            m_RewardData = value;
            UpdateGui();
        }
    }

    public void UpdateGui()
    {
        // A null row gets type -1 and zero counts, and so falls through to the emblem branch with
        // an empty description.
        var row = m_RewardData;
        var (type, rankMin, rankMax) = (row?.m_RewardType ?? -1, row?.m_RankMin ?? 0, row?.m_RankMax ?? 0);
        var bundle = row?.m_RewardData;
        // Takes the first entry of that kind and adds up no others; a missing bundle or entry
        // counts as 0.
        int CountOf(NRewardReposit reposit) => bundle?.m_Rewards.Find(entry => entry.Reposit == reposit)?.GetCount() ?? 0;
        var (ruby, trophy, diamond) = (
            CountOf(NRewardReposit.RubyInven),
            CountOf(NRewardReposit.TrophyInven),
            CountOf(NRewardReposit.DiamondInven)
        );
        NDataManager.GetRewardRepresentative(bundle, out var item, out var itemCount);

        m_Rank.Node.Active = type == 1;
        m_Rank.Text =
            rankMin < rankMax ? NUtil.Localize("Format_RankingsRange", rankMin, rankMax) : NUtil.Localize("Format_Rankings", rankMin);
        m_Point.Text = NUtil.Localize("Format_PointOver", row?.m_PointMin ?? 0);
        (m_RewardRubyObj.Active, m_RewardRuby.Text) = (ruby > 0, NUtil.Grouped(ruby));
        (m_RewardTrophyObj.Active, m_RewardTrophy.Text) = (trophy > 0, NUtil.Grouped(trophy));
        m_RewardDiamond.Text = NUtil.Localize("FormatChallengeRewardDia", diamond);
        m_RewardItem.Node.Active = item is not null;
        if (item is not null)
            m_RewardItem.Text = NUtil.Localize("FormatChallengeRewardItem", item.GetItemNameNS(), itemCount);

        if (type is 1 or 4)
        {
            (m_GroupEmblem.Node.Active, m_RankNum.Node.Active) = (false, true);
            // Type 1 with places 4 to 10 gives "4 ~ 10", and with 1 to 1 gives "1". Type 4 with 0
            // to 5 gives "5%".
            m_RankNum.Text =
                rankMin != 0 && rankMin < rankMax ? $"{rankMin} ~ {rankMax}"
                : type == 1 ? $"{rankMax}"
                : $"{rankMax}%";
            // Place rows end here, so their tier number and description are left untouched.
            return;
        }
        m_RankNum.Node.Active = false;
        m_GroupEmblem.Node.Active = true;
        // The badge call draws the emblem and the tier number from the points, and returns the
        // group that the description names.
        var (_, group) = TierBadge.Show(row?.m_PointMin ?? 0, m_GroupEmblem, null, m_TireNum);
        var format = NUtil.Localize("FormatTagPvpTierFirstReward");
        var groupName = NUtil.Localize($"TierGroup_{group}");
        m_Desc.Text = type == 3 ? (format is "" ? groupName : Invariant.Format(format, groupName)) : "";
    }
}
