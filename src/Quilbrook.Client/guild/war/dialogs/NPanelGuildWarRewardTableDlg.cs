using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>The war season's rewards with the points at which each tier begins, and the button that takes a waiting war reward.</summary>
public partial class NPanelGuildWarRewardTableDlg : NGuiBase, IGuildWarRewardTable
{
    /// <summary>The tier whose cut line the first point label shows; each next label shows one group lower.</summary>
    private const int TopTier = 26;
    private const int TiersPerGroup = 5;

    public Grid? m_Grid;
    public ScrollView? m_ScrollView;
    public Template? m_ChildPrefab;
    public Toggle?[] m_Toggles = [];
    public Label?[] m_PointLabels = [];
    public required Button m_btnReward;
    public int m_SelectIndex = -1;

    public static NPanelGuildWarRewardTableDlg? sm_Instance => Current<NPanelGuildWarRewardTableDlg>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        var tier = TopTier;
        foreach (var label in m_PointLabels.OfType<Label>())
        {
            var cutLine = NDataManager.sm_Instance?.FindGuildWarLpPointForTier((Tier)tier) ?? 0;
            label.Text = NUtil.Localize("Format_PointOver", cutLine);
            tier -= TiersPerGroup;
        }
        OnChange_Toggle(0);
        UpdateSeasonReward();
    }

    public void OnChange_Toggle(int index)
    {
        if (index == m_SelectIndex || m_Toggles.ElementAtOrDefault(index) is not { Value: true })
            return;
        m_SelectIndex = index;
        if (index == 0)
            UpdateSeasonReward();
    }

    public void UpdateGui()
    {
        if (m_SelectIndex == 0)
            UpdateSeasonReward();
    }

    public void UpdateSeasonReward()
    {
        m_btnReward.Enabled = NGuildInven.sm_Instance?.m_GuildWarRewardIndex > 0;
        if (m_Grid is null || m_ChildPrefab is null)
            return;
        var rows = NDataManager.sm_Instance?.GuildWarRewardDataMap.Values.Where(row => row.m_RewardType is 1 or 2) ?? [];
        FillChildren<NGuildRankRewardGui, NGuildWarRewardData>(m_Grid.Node, m_ChildPrefab, rows, (widget, row) => widget.RewardData = row);
        m_Grid.Reposition();
    }

    public void OnClick_TakeReward() => NSession.Request(session => session.Process_GuildWarReward());
}

/// <summary>
/// One season reward: the places or the points that earn it, with the tier that those points reach, and what it pays in
/// rubies, diamonds and its main item.
/// </summary>
public partial class NGuildRankRewardGui : Component
{
    /// <summary>Rewards by a range of places; the first time a tier group is reached; any other by points.</summary>
    private const int ByRank = 1;
    private const int FirstInGroup = 3;

    public NGuildWarRewardData? m_RewardData;
    public Sprite? m_GroupEmblem;
    public Label? m_TireNum;
    public Widget? m_RankPointTable;
    public Label? m_Rank;
    public Label? m_Point;
    public Label? m_Desc;
    public Label?[] m_Rewards = [];
    public Widget? m_RewardGrid;

    public NGuildWarRewardData? RewardData
    {
        get => m_RewardData;
        set
        {
            m_RewardData = value;
            UpdateGui();
        }
    }

    public void UpdateGui()
    {
        var row = m_RewardData;
        var (type, min, max, points) = row is null ? (-1, 0u, 0u, 0u) : (row.m_RewardType, row.m_RankMin, row.m_RankMax, row.m_PointMin);
        var rewards = row?.m_RewardData;
        int CountOf(NRewardReposit reposit) => rewards?.m_Rewards.FirstOrDefault(entry => entry.Reposit == reposit)?.GetCount() ?? 0;
        if (m_Rank is { } rank)
        {
            rank.Node.Active = true;
            rank.Text =
                type != ByRank ? NUtil.Localize("Format_PointOver", points)
                : min < max ? NUtil.Localize("Format_RankingsRange", min, max)
                : NUtil.Localize("Format_Rankings", min);
        }
        m_RankPointTable?.Reposition();
        foreach (var label in m_Rewards)
            label?.Node.Active = false;
        var rubies = CountOf(NRewardReposit.RubyInven);
        var next = Reward(rubies >= 1 ? NUtil.Localize("FormatChallengeRewardRuby", rubies) : "", "wealth_Ruby", 0);
        var diamonds = CountOf(NRewardReposit.DiamondInven);
        next = Reward(diamonds > 0 ? NUtil.Localize("FormatChallengeRewardDia", diamonds) : "", "wealth_Diamond", next);
        NDataManager.GetRewardRepresentative(rewards, out var item, out var count);
        var itemText = item is null ? "" : NUtil.Localize("FormatChallengeRewardItem", item.GetItemNameNS(), count);
        Reward(itemText, item?.GetItemSpriteName() ?? "", next);
        m_RewardGrid?.Reposition();

        var group = NDataManager.FindGuildWarTierGroupByLP(points);
        var tier = NDataManager.FindGuildWarTierByLP(points);
        NPvpInfo.GetTierNames(group, tier, out var emblem, out _);
        if (m_Desc is { } desc)
        {
            desc.Text = type == FirstInGroup ? FirstReward(group) : "";
            // An empty line would lift the row's place above the middle.
            desc.Node.Active = desc.Text != "";
        }
        m_GroupEmblem?.SpriteName = emblem;
        if (m_TireNum is not { } step)
            return;
        var number = group == TierGroup.Champion ? 0 : NPvpInfo.ConvertTierNum(tier);
        step.Text = group == TierGroup.Champion || number == 0 ? "" : NEncoder.Int32ToStr(number);
        step.Node.Active = group == TierGroup.Champion || number != 0;
    }

    /// <summary>Shows a reward's text in the label at the index and gives the next index; an empty text takes no label.</summary>
    public int UpdateRewardText(string message, int index)
    {
        if (message.Length == 0 || m_Rewards.ElementAtOrDefault(index) is not { } label)
            return index;
        label.Text = message;
        label.Node.Active = true;
        return index + 1;
    }

    /// <summary>A reward's text in the next label, with its icon beside it.</summary>
    private int Reward(string message, string icon, int index)
    {
        var next = UpdateRewardText(message, index);
        if (next != index && m_Rewards[index]?.Node.GetInChildren<Sprite>() is { } sprite)
            sprite.SpriteName = icon;
        return next;
    }

    private static string FirstReward(TierGroup group) => NUtil.Localize("FormatTagPvpTierFirstReward", NPvpInfo.GroupName(group));
}
