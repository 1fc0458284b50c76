/*
 * Draws the rows and lists of the war's rankings, and the contents of one reward. The two kinds of
 * row differ in when they draw: the contribution row only when UpdateGui is called after its
 * record is set, the member row as soon as its record is assigned. The member list and the reward
 * view build their entries inside a scroll view, putting away the earlier ones before they add new
 * ones. Names, portraits and reward rows are looked up in NDataManager, and a failed lookup skips
 * that part instead of stopping the rest.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Guild;

/// <summary>One row of the war's contribution ranking: place, leader, level and grade, name and points, and whether it is the player.</summary>
public partial class NGuildWarContributivenessRankObj : Component
{
    /// <summary>
    /// Setting this draws nothing, so UpdateGui has to follow. Null stands for no ranking entry and
    /// leaves the row on its dashes.
    /// </summary>
    public NetGuildWarRankInfo? _Net;
    public required Label m_Rank;
    public required Sprite m_Icon;
    public required Label m_LvGrade;
    public required Label m_NickName;
    public required Label m_Point;
    public Node? m_IsMine;

    /// <summary>
    /// Resets only the four texts; the portrait and the own-row mark stay as they were.
    /// </summary>
    public void InitGui() => (m_Rank.Text, m_LvGrade.Text, m_NickName.Text, m_Point.Text) = ("-", "-", "-", "-");

    public void UpdateGui()
    {
        // The dashes come first so that a row used again without a record does not keep the former
        // texts.
        InitGui();
        if (_Net is not { } row)
            return;
        m_Rank.Text = NEncoder.Int32ToStr((int)row.rank);
        m_NickName.Text = row.nick_name ?? "";
        m_LvGrade.Text = $"Lv.{row.user_level} {GradeName(row.grade)}";
        // When the leader's card is not found, m_Icon keeps its present picture.
        if (NDataManager.sm_Instance?.FindCardData((int)row.master_card_index) is { } leader)
            leader.ShowPortrait(m_Icon);
        m_Point.Text = NUtil.Grouped(row.guild_war_point);
        // The player's own row is recognised by nickname, compared exactly and with regard to
        // case. The mark is optional, and a row without one skips the comparison.
        m_IsMine?.Active = row.nick_name == NUserInstance.sm_Instance?.m_NickName;
    }

    /// <summary>A grade's name; the grades between sub-master and member have none.</summary>
    public static string GradeName(byte grade) =>
        (NGuildGrade)grade switch
        {
            NGuildGrade.Master => NUtil.Localize("Label_Guild_Master"),
            NGuildGrade.SubMaster => NUtil.Localize("Label_Guild_SubMaster"),
            NGuildGrade.Normal => NUtil.Localize("Label_Guild_Normal"),
            _ => "",
        };
}

/// <summary>The members of a war by the damage they did.</summary>
public partial class NGuildWarMemberRankGui : NAddScrollViewItem
{
    /// <summary>
    /// The rows in the order of the last member list, refilled on each update.
    /// </summary>
    public List<NGuildWarRankInfoGui> m_RankInfo = [];

    public void UpdateRankList(List<NetGuildWarMember>? members)
    {
        m_RankInfo.Clear();
        if (members is null)
            return;
        UnActiveChild();
        // OfType drops null entries, so they get no row. The order is that of the list received;
        // nothing is sorted here.
        foreach (var member in members.OfType<NetGuildWarMember>())
            if (AddItemSelf<NGuildWarRankInfoGui>() is { } row)
            {
                // This assignment also draws the row, through the setter.
                row.MemberInfo = member;
                m_RankInfo.Add(row);
            }
    }
}

/// <summary>One member of a war: leader, place, name and damage.</summary>
public partial class NGuildWarRankInfoGui : Component
{
    public NetGuildWarMember? m_MemberInfo;
    public required NUpdateCardInstInfo m_userCardInfo;
    public required Label m_lbRank;
    public required Label m_lbName;
    public required Label m_lbDamage;

    /// <summary>
    /// Assigning a member fills the portrait, place, name and damage at once. Null is stored but
    /// leaves the drawn contents alone.
    /// </summary>
    public NetGuildWarMember? MemberInfo
    {
        get => m_MemberInfo;
        set
        {
            m_MemberInfo = value;
            if (value is null)
                return;
            m_userCardInfo.Card_Data = NDataManager.sm_Instance?.FindCardData((int)value.master_card_index);
            // A rank of 0 means no place and shows a dash; a rank of 3 is put into the localized
            // ranking format.
            m_lbRank.Text = value.rank == 0 ? "-" : NUtil.Localize("Format_Rankings", value.rank);
            m_lbName.Text = value.nick_name ?? "";
            m_lbDamage.Text = NUtil.Grouped(value.damage);
        }
    }
}

/// <summary>What one reward row of the war pays: heroes, items and currencies, or a notice when it pays nothing.</summary>
public partial class NGuildWarMemberRewardGui : NAddScrollViewItem
{
    public required Node m_objNotice;
    public required Template m_PrefabItem;
    public required Template m_PrefabCard;

    /// <summary>
    /// Ties the place a currency is paid into to the item type whose data row represents it in a
    /// slot. A reward whose place is neither here nor the card or item inventory draws nothing.
    /// </summary>
    private static readonly Dictionary<NRewardReposit, NItemType> Currencies = new()
    {
        [NRewardReposit.GoldInven] = NItemType.Gold,
        [NRewardReposit.RubyInven] = NItemType.Ruby,
        [NRewardReposit.DiamondInven] = NItemType.Diamond,
        [NRewardReposit.SealInven] = NItemType.Seal,
        [NRewardReposit.TrophyInven] = NItemType.Trophy,
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        m_objNotice.Active = false;
    }

    /// <summary>
    /// An id of 0 or less means no reward and shows the notice. A positive id hides it, and if no
    /// data row exists for that id the view stays empty.
    /// </summary>
    public void UpdateRewardData(int rewardId)
    {
        ClearScrollView();
        m_objNotice.Active = rewardId <= 0;
        if (rewardId <= 0 || NDataManager.sm_Instance?.FindRewardData(rewardId) is not { } row)
            return;
        foreach (var reward in row.m_Rewards)
        {
            // Cards and items get one slot for each entry, while a currency gets a single slot
            // with an amount. A missing list counts as empty.
            if (reward.Reposit == NRewardReposit.CardInven)
                foreach (var card in reward.GetCards() ?? [])
                    AddItem(m_PrefabCard)?.Get<NUpdateCardInstInfo>()?.Card_Data = card;
            else if (reward.Reposit == NRewardReposit.ItemInven)
                foreach (var item in reward.GetItems() ?? [])
                    AddItem(m_PrefabItem)?.Get<NUpdateItemInfo>()?.Item_Data = item;
            else if (Currencies.TryGetValue(reward.Reposit, out var type) && AddItem(m_PrefabItem)?.Get<NUpdateItemInfo>() is { } slot)
            {
                slot.Item_Data = NDataManager.sm_Instance?.FindItemDataByType(type);
                // A gold reward of 500 takes the gold item's row and then gets 500 as its count. A
                // count of 0 or less is not written to the slot.
                if (reward.GetCount() is var count and > 0)
                    slot.SetItemCount(count);
            }
        }
        RePosition();
    }
}

/// <summary>A frame of the war's dialogs, with nothing to do of its own.</summary>
public partial class NGuildWarInfoFrameGui : Component;
