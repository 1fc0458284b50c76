/*
 * Shows how far the account has come with one collection and lets it claim the reward. The book
 * tab, the section tab and sm_LastSelectCollect together pick the collection, which Entry looks
 * up. UpdateCollect counts the owned members for the progress bar, the reward state and the
 * preview, while OnClick_RewardCollect repeats the ownership test before it sends the claim.
 * StartCollect runs once from OnStart and hides the tabs whose content is locked.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NItemType;
using static Quilbrook.Heroes.NGameBooksRootGuiVer2.SortJob;
using static Quilbrook.Heroes.NUpdateItemInfo;

namespace Quilbrook.Heroes;

// The collection of a world: its members, how many the account has owned, and its reward.
public partial class NGameBooksRootGuiVer2
{
    public const string CollectViewDlg_Path = "bundle/gui/book/NPanelBookCollectViewDlg";

    /// <summary>The world tabs; tab i is world i + 1.</summary>
    public Node?[] m_CollectWorldObjs = [];
    public Node?[] m_LandMarkFocusList = [];

    /// <summary>[0] without members, [1] with.</summary>
    public Node?[] m_CollectState = [];

    /// <summary>[0] still to gather, [1] to be claimed, [2] claimed.</summary>
    public Node?[] m_CollectReward = [];
    public required Label m_lbCollectName;
    public required Label m_lbPorgress;
    public required ProgressBar m_UISliderCollect;
    public required NUpdateItemInfo m_RewardItem;
    public required NUpdateCardInstInfo m_RewardCard;

    /// <summary>
    /// Any section other than Collect_01 counts as monsters here, so the answer means something
    /// only on the two collection tabs.
    /// </summary>
    private static bool IsHeroCollect => sm_SortJob == Collect_01;

    /// <summary>
    /// The first world has no lock. Tabs count from 0, so the second world is tab 1.
    /// </summary>
    private static readonly (NPolicyLockContent Lock, int Tab)[] WorldLocks =
    [
        (NPolicyLockContent.W2, 1),
        (NPolicyLockContent.W3, 2),
        (NPolicyLockContent.W4, 3),
    ];

    private void StartCollect()
    {
        // Relies on Collect_02 following Collect_01 in the enum: the tabs hidden are 7 and 8.
        if (NUserInstance.IsLockContent(NPolicyLockContent.CollectBook))
            foreach (var tab in m_Jobs.Skip((int)Collect_01).Take(2))
                tab?.Node.Active = false;
        foreach (var (content, tab) in WorldLocks)
            if (NUserInstance.IsLockContent(content))
                m_CollectWorldObjs.ElementAtOrDefault(tab)?.Active = false;
    }

    public void OnChange_Collect(int index)
    {
        if (index == sm_LastSelectCollect)
            return;
        sm_LastSelectCollect = index;
        UpdateCollect();
    }

    /// <summary>The first collection of the chosen kind for the chosen world, if the book has one.</summary>
    private static NBookInfoData.NBookCollectInfo? Entry(NBookInfoData book) =>
        (IsHeroCollect ? book.m_Hero : book.m_Monster).Find(entry => entry.m_World == sm_LastSelectCollect + 1);

    /// <summary>The released heroes of the collection's kinds; null when there is no such collection.</summary>
    public static List<NCardData>? GetBookCollectInfoInCard()
    {
        // The list pattern also turns away a collection that names no kinds, so null covers no
        // data, no book, no collection and an empty one.
        if (NDataManager.sm_Instance is not { } data || Book is not { } book || Entry(book) is not { m_CardKind: [_, ..] } entry)
            return null;
        // A kind brings in all its cards, so one with three released grades adds three members,
        // each to be owned. The list is empty, not null, when none is released.
        return [.. entry.m_CardKind.SelectMany(data.FindCardDatasByKind).Where(row => row.IsShowCard).Distinct()];
    }

    public void UpdateCollect()
    {
        NUtil.ShowOnly(m_LandMarkFocusList, sm_LastSelectCollect);
        if (NDataManager.sm_Instance is not { } data || Book is not { } book)
            return;
        var entry = Entry(book);
        var members = GetBookCollectInfoInCard();
        Show(m_CollectState, members is [_, ..] ? 1 : 0);
        m_lbCollectName.Text = entry is null ? "" : NUtil.Localize(entry.m_Name);

        var user = NUserInstance.sm_Instance;
        var owned = members?.Count(row => user?.IsExistedCardData(row.m_CardIndex) == true) ?? 0;
        var total = members?.Count ?? 0;
        // The percentage is cut, not rounded: 3 of 8 gives 0.375 and is shown as 37%. Testing both
        // counts avoids a division by zero.
        var rate = owned >= 1 && total >= 1 ? (float)owned / total : 0;
        // A claimed reward is tested first, since its collection usually is complete as well and
        // would otherwise show as still to be claimed. With no members, 0 of 0 counts as complete.
        var state =
            user?.IsRewardedCollect(book.m_Country, sm_LastSelectCollect + 1, IsHeroCollect) == true ? 2
            : owned >= total ? 1
            : 0;
        Show(m_CollectReward, state);
        m_lbPorgress.Text = Invariant.Format("{0}% ({1}/{2})", (int)(rate * 100f), owned, total);
        m_UISliderCollect.Value = rate;
        ShowRewardPreview(entry is null ? null : data.FindRewardData(entry.m_RewardId));
    }

    /// <summary>Sends the claim once every member has been owned; whether it was taken before is the realm's to say.</summary>
    public void OnClick_RewardCollect()
    {
        if (!IsCollect(sm_SortJob) || Book is not { } book || Entry(book) is null)
            return;
        // Agrees with the state in UpdateCollect: each member must be owned, and a collection
        // without members has nothing to check.
        if (GetBookCollectInfoInCard() is [_, ..] members)
        {
            if (NUserInstance.sm_Instance is not { } user || !members.TrueForAll(row => user.IsExistedCardData(row.m_CardIndex)))
                return;
        }
        var world = (byte)(sm_LastSelectCollect + 1);
        NSession.Request(session => session.Process_CardLibraryReward(book.m_Country, world, IsHeroCollect));
    }

    public void OnClick_RewardCollectView()
    {
        var members = GetBookCollectInfoInCard();
        var dialog = Dialogs.OpenOnce<NPanelBookCollectViewDlg>(CollectViewDlg_Path);
        if (dialog is null)
            return;
        // May be null, when the book has no such collection.
        dialog.CollectCards = members;
        dialog.UpdateGui();
    }

    private void ShowRewardPreview(NRewardData? reward)
    {
        // An item takes precedence over a hero. Both views are cleared first, so nothing of the
        // previous collection remains, and both stay hidden when the reward yields neither.
        NDataManager.GetRewardRepresentative(reward, out var hero, out var item, out var count);
        m_RewardItem.ClearItemInfo();
        m_RewardCard.ResetCardInfo();
        m_RewardItem.Node.Active = item is not null;
        m_RewardCard.Node.Active = item is null && hero is not null;
        if (item is not null)
        {
            m_RewardItem.m_NameType = NameStyleOf(item.m_ItemType);
            m_RewardItem.m_bTextValue = true;
            // A count below 1 is shown as 1.
            m_RewardItem.Item_Inst = new NItemInstance(item) { m_ItemCount = Math.Max(count, 1) };
        }
        else if (hero is not null)
            m_RewardCard.Card_Data = hero;
    }

    /// <summary>
    /// The first case is a range over the enum, so a type inserted between Crystal and Scales3 is
    /// shown by count alone. Types not named here get name and count.
    /// </summary>
    private static NamePrintType NameStyleOf(NItemType type) =>
        type switch
        {
            (>= Crystal and <= Scales3) or ChallengeTicket or RaidCoupon => NamePrintType.Count,
            HighCardLottery
            or HighItemLottery
            or NorCardLottery
            or NorItemLottery
            or PeriodCardLottery
            or PeriodItemLottery
            or GoodsLottery => NamePrintType.NameOnly,
            MaterialEnhance => NamePrintType.GradeNameCount,
            _ => NamePrintType.NameCount,
        };

    private static void Show(Node?[] states, int shown)
    {
        NUtil.ShowOnly(states, shown);
    }
}
