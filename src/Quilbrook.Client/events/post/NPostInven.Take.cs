using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NItemType;
using static Quilbrook.Data.NRewardReposit;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Events;

// Taking posts: where each kind goes, and whether the player has room for it before the request leaves.
public partial class NPostInven
{
    /// <summary>The store that an item type fills when its post is taken; the rest have none here.</summary>
    private static readonly Dictionary<NItemType, NRewardReposit> Stores = new()
    {
        [Crystal] = CrystalInven,
        [Dagger] = DaggerInven,
        [Flag] = FlagInven,
        [Gold] = GoldInven,
        [Ruby] = RubyInven,
        [Diamond] = DiamondInven,
        [LightKey] = LightKeyInven,
        [Portal] = PortalInven,
        [Skull] = SkullInven,
        [Honor] = HonorInven,
        [Scales] = ScalesInven,
        [Scales2] = Scales2Inven,
        [Scales3] = Scales3Inven,
        [Seal] = SealInven,
        [ChallengeTicket] = ChallengeTicketInven,
        [Lottery30] = Lottery30Inven,
        [Trophy] = TrophyInven,
    };

    /// <summary>Item types that stack in the item bag.</summary>
    private static bool IsStacked(NItemType type) =>
        type
            is NItemType.Material
                or MaterialDevilStone
                or (>= MatSkillWater and <= MatSkillSuper)
                or MaterialAmplify
                or BrokeAmplifyProtect
                or (>= WeOffPeriodGrade and <= AcOffPeriodGrade)
                or RebornMaterial
                or MoneyMaterial
                or Mithril
                or (>= FreeTicketDailyDungeon and <= FreeTicketEpic)
                or AdvClearTicket;

    /// <summary>Takes one post the way its content asks.</summary>
    public void SendPacket_TakePost(NPostInstance post)
    {
        if (post.m_IsNotReceivedCard)
            SendPacket_TakePostHero([post], takeAll: false);
        else if (post.IsCostume)
            NSession.Request(session => session.Process_PostTake([post.m_PostGuid], isExceeding: false, isLetter: false));
        else if (post.m_PostAttachItem is { IsLottery: true })
            NSession.Request(session => session.Process_PostTakelottery(post, 0, chiose: false));
        else
            SendPacket_TakePost([post], takeAll: false);
    }

    /// <summary>Asks for the posts that fit, marked as exceeding when some did not; says why when none does.</summary>
    public void SendPacket_TakePost(NPostInstance?[]? posts, bool takeAll)
    {
        if (posts is not { Length: > 0 } || NSession.sm_Session is null)
            return;
        List<ulong> taken = [];
        WebResultCode failure = OK;
        Dictionary<NRewardReposit, long> needed = [];
        Dictionary<int, (long Count, long Slots)> stacks = [];
        foreach (var post in posts)
        {
            if (post?.m_PostAttachItem is not { IsLottery: false } item || taken.Contains(post.m_PostGuid))
                continue;
            if (StoreOf(item, takeAll) is not { } store)
                continue;
            needed[store] = needed.GetValueOrDefault(store) + Amount(item, store, stacks);
            var code = NUserInstance.CheckRepositAvailableSpace(store, needed[store]);
            if (code != OK)
                failure = code;
            else
                taken.Add(post.m_PostGuid);
        }

        if (taken.Count > 0)
            NSession.Request(session => session.Process_PostTake([.. taken], isExceeding: failure != OK, isLetter: false));
        else if (failure is ERROR_NOT_ENOUGH_ITEM_INVENTORY)
            NMessageBoxYesNo.Ask(NUtil.Localize(failure.ToString()), GoToItemInven);
        else if (failure is ERROR_NOT_ENOUGH_CARD_INVENTORY)
            NMessageBoxYesNo.Ask(NUtil.Localize(failure.ToString()), GoToCardInven);
        else if (failure != OK)
            NOkMessageBox.Notify(failure.ToString());
        else
            NOkMessageBox.Notify("Message_Goods_FullErr_MailAllErr_NoWealth");
    }

    /// <summary>
    /// The store an item fills. Any other item is checked against the hero list when taken alone, as the server's post
    /// answers name it; take-all leaves such items in the box.
    /// </summary>
    private static NRewardReposit? StoreOf(NItemInstance item, bool takeAll)
    {
        var type = item.GetItemType();
        if (Stores.TryGetValue(type, out var store))
            return store;
        if (IsStacked(type))
            return ItemInven;
        return takeAll ? null : CardInven;
    }

    /// <summary>The room a post takes: stacked items by the slots their running total adds, the rest by their own count.</summary>
    private static long Amount(NItemInstance item, NRewardReposit store, Dictionary<int, (long Count, long Slots)> stacks)
    {
        var bag = NItemInven.sm_Instance;
        if (store != ItemInven || !IsStacked(item.GetItemType()))
            return bag?.GetHaveItemCountByCountType(item, item.m_ItemCount) ?? item.m_ItemCount;
        var (count, slots) = stacks.GetValueOrDefault(item.ItemIndex);
        count += item.m_ItemCount;
        var total = bag?.GetHaveItemCountByCountType(item, count) ?? 0;
        stacks[item.ItemIndex] = (count, total);
        return total - slots;
    }

    public void SendPacket_TakePostHero(NPostInstance?[]? posts, bool takeAll)
    {
        if (posts is not null && NSession.sm_Session is not null)
            NSession.Request(session => session.Process_PostCardTake(HeroSeqs(posts), takeAll));
    }

    public void SendPacket_SellPost(NPostInstance?[]? posts, bool sellAll)
    {
        if (posts is not null && NSession.sm_Session is not null)
            NSession.Request(session => session.Process_PostCardSell(HeroSeqs(posts), sellAll));
    }

    private static List<ulong> HeroSeqs(NPostInstance?[] posts) =>
        [.. posts.Where(post => post?.m_PostAttachCard is not null).Select(post => post!.m_PostGuid).Distinct()];

    public void SendPacket_TakePostLottery(NPostInstance post)
    {
        if (post.m_PostAttachItem is { IsLottery: true })
            NSession.Request(session => session.Process_PostTakelottery(post, 0, chiose: false));
    }

    public void GoToItemInven() => GoTo(NSceneStage.SceneStage_Item);

    public void GoToCardInven() => GoTo(NSceneStage.SceneStage_Hero);

    private static void GoTo(NSceneStage stage) => NManagerBase.sm_BaseInstance?.LoadToSceneStage(stage);
}
