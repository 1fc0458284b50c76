/*
 * Checks the client's mailbox store, NPostInven: what it keeps from a page, when it marks unread
 * post, and what it lets the player take. Posts usually start on the realm through Mailed, which
 * fetches them into the store by a session request; the paging and expiry tests also hand pages
 * straight to the store's handler. Takes run through SendPacket_TakePost, and Calls then shows
 * whether a request was sent at all. The last test covers the separate list of heroes waiting in
 * the post.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Realm;

namespace Quilbrook.Tests.Events;

public sealed class PostStoreTests : PlayerTest
{
    private const int Sword = 1011;
    private const int FireEssence = 201;
    private const int EssenceChest = 7102;

    /// <summary>
    /// Runs before every test and data row, so each starts with both dirty flags down whatever the
    /// base setup did.
    /// </summary>
    public PostStoreTests()
    {
        Bag.Dirty = false;
        NCardTroopInven.sm_Instance!.DirtyFlag = false;
    }

    private static NPostInven Store => NPostInven.sm_Instance!;

    [Fact]
    public void APostOnItsWayMarksTheBoxAndIsAFaultWithoutOne()
    {
        (Store.m_PostDirty, Store.m_NewPostFromServer) = (false, false);

        // The method is static and finds the store itself, raising both flags on it. Once the
        // store is removed there is nothing to mark, and it throws an exception naming the missing
        // store.
        NPostInven.ExpectPost();

        Assert.Equal((true, true), (Store.m_PostDirty, Store.m_NewPostFromServer));
        Store.Remove();
        StepFrames();
        Assert.Equal(nameof(NPostInven), Assert.Throws<MissingStoreException>(NPostInven.ExpectPost).Store);
    }

    /// <summary>
    /// Puts one post per prize in the realm's mailbox, then fetches the mailbox. It returns
    /// everything the store holds, ordered by m_PostGuid, so callers using Single rely on no
    /// earlier posts.
    /// </summary>
    private NPostInstance[] Mailed(params Prize[] prizes)
    {
        foreach (var prize in prizes)
            OnRealm(player => player.State<Mailbox>().Add(new() { Prize = prize }));
        Play(Session.Process_PostAllRequest(false));
        return [.. Store.m_PostMap.Values.OrderBy(post => post.m_PostGuid)];
    }

    /// <summary>
    /// Makes a bag full by lowering its limit to the present count, not by adding to it. The count
    /// is read once, so call this after the contents are in place.
    /// </summary>
    private void FillBags(bool heroes, bool items)
    {
        if (heroes)
            User.BaseInfo.card_inven_max_count = (uint)Heroes.GetDeckCardList().Count;
        if (items)
            User.BaseInfo.item_inven_max_count = (uint)Bag.GetItemTotalCount();
    }

    /// <summary>
    /// The sword is refused when the hero list is full, and passes when only the item bag is full.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void GearTakenAloneIsCheckedAgainstTheHeroList(bool heroesFull, bool itemsFull, bool sent)
    {
        var sword = Mailed(Prize.Item(Sword)).Single();
        FillBags(heroesFull, itemsFull);

        Store.SendPacket_TakePost(sword);
        Settle();

        // A refusal happens on the client: no PostTake call goes out and the inventory message
        // appears instead.
        Assert.Equal(sent, Calls.Contains("PostTake"));
        Assert.Equal(!sent, Texts.Contains(NUtil.Localize(nameof(WebResultCode.ERROR_NOT_ENOUGH_CARD_INVENTORY))));
    }

    [Fact]
    public void BrandTokensTakenAloneAreCountedAgainstTheHeroListAsTheSlotsTheyTake()
    {
        const int Tokens = 993;
        // The Count use type is what matters here: it makes the five tokens a balance instead of
        // five separate pieces.
        NDataManager.sm_Instance!.Add(
            new NItemData
            {
                m_ItemIndex = Tokens,
                m_ItemType = NItemType.Tavro,
                m_ItemUseType = NItemUseType.Count,
            }
        );
        var tokens = Mailed(Prize.Item(Tokens, 5)).Single();
        FillBags(heroes: true, items: true);

        // A counted item takes no slot, so even a full hero list lets it through; the server keeps the balance's cap.
        Store.SendPacket_TakePost(tokens);
        Settle();

        Assert.Contains("PostTake", Calls);
    }

    [Fact]
    public void TakeAllLeavesGearAndTicketsAndTakesTheRest()
    {
        Mailed(Prize.Item(Sword), Prize.Item(EssenceChest), Prize.Amount(WealthType.Gold, 50), Prize.Item(FireEssence, 3));

        // Every post is handed over, and takeAll makes the store leave out the sword and the
        // chest; gold and the three essences are taken.
        Store.SendPacket_TakePost([.. Store.m_PostMap.Values], takeAll: true);
        Settle();

        Assert.Equal([Sword, EssenceChest], Store.m_PostMap.Values.Select(post => post.m_Postid).Order());
        Assert.Equal(3, Bag.GetHaveItemCount(FireEssence));
    }

    [Fact]
    public void APageSkipsWhatIsHeldOrExpiredAndTheMarkFollowsTheUnreadPosts()
    {
        // Added directly because Mailed only sends prizes, and this post carries a message alone.
        OnRealm(player =>
            player
                .State<Mailbox>()
                .Add(
                    new()
                    {
                        Message = "Hello",
                        SenderName = "Ann",
                        Type = NPostType.None,
                    }
                )
        );
        Mailed(Prize.Amount(WealthType.Gold, 5));
        // Post 1 is already held and post 9 expired a second ago, so neither is added.
        var page = new WebPacket.GetPostList.Response
        {
            postList = [new() { postSeq = 1 }, new() { postSeq = 9, expireTime = NSession.TimeNow.AddSeconds(-1) }],
        };

        Store.OnRecvPostAllRequest_PostInven(page);

        // LastPostSeq stays at 2: the skipped post 9 does not raise it.
        Assert.Equal((2, 2ul), (Store.m_PostMap.Count, Store.LastPostSeq));
        Assert.True(Store.IsUnreadPost());
        foreach (var post in Store.m_PostMap.Values)
            post.m_IsRead = true;
        // The mark is worked out again from the read flags, so it clears only after each post has
        // been read.
        Store.UpdateNewPostFromServer();
        Assert.False(Store.IsUnreadPost());
        Store.OnRecvTakePost_PostInven([1ul, 2ul]);
        Assert.Empty(Store.GetPostInstanceList(POST_GROUP.GIFT));
    }

    [Theory]
    // seconds from now, or a fixed day (-1: never expires, -2: the earliest post date, -3: a minute after it);
    // kept from the page, listed, kept after the sweep
    [InlineData(-1, true, true, true)]
    [InlineData(-2, true, false, false)]
    [InlineData(-3, false, false, false)]
    [InlineData(0, true, false, false)]
    [InlineData(1, true, true, true)]
    public void APostExpiresAtItsTimeAndAnEarliestDateIsNeverPassedOnArrival(int expiry, bool kept, bool listed, bool swept)
    {
        // Case -2 is let in on arrival although its date is long past, but is then neither listed
        // nor kept by the sweep. Case -3, one minute later, is already refused on arrival.
        var expires = expiry switch
        {
            -1 => DateTime.MinValue,
            -2 => NConstantsCS.Restriction.PostMinValue,
            -3 => NConstantsCS.Restriction.PostMinValue.AddMinutes(1),
            _ => NSession.TimeNow.AddSeconds(expiry),
        };
        // A post expiring at this very moment (0) is still accepted from the page but counts as
        // expired when listed; one second ahead (1) it passes all three checks.
        Store.OnRecvPostAllRequest_PostInven(new() { postList = [new() { postSeq = 7, expireTime = expires }] });

        Assert.Equal(kept, Store.m_PostMap.ContainsKey(7));
        Assert.Equal(listed, Store.GetPostInstanceList(POST_GROUP.GIFT).Any(post => post.m_PostGuid == 7));
        // Listing only hides an expired post; this sweep removes it from the map.
        Store.UpdateExpire();
        Assert.Equal(swept, Store.m_PostMap.ContainsKey(7));
    }

    [Fact]
    public void ARewardThatACheckInSendsToTheMailboxMarksTheEnvelopeUntilItIsTaken()
    {
        Assert.False(Store.IsUnreadPost());
        OnRealm(player =>
        {
            AttendanceOrders.AttendanceDay(player, 2);
            return 0;
        });
        // The check-in's answer alone raises the mark, before the post itself has been fetched.
        Play(Session.Process_AttendenceCheck(Attendance.NewcomerSchedule));
        Assert.True(Store.IsUnreadPost());

        Play(Session.Process_PostAllRequest(false));
        Assert.True(Store.IsUnreadPost());
        // Taking every held post clears the mark; fetching them did not.
        Play(Session.Process_PostTake([.. Store.m_PostMap.Keys], false, false));
        Assert.False(Store.IsUnreadPost());
    }

    [Fact]
    public void AFullPageOfWaitingHeroesHoldsTheHeroListBackUntilItIsCleared()
    {
        // Fills the waiting list to exactly its limit, with numbers starting at 1.
        for (var seq = 1ul; seq <= NConstantsCS.Restriction.PostCardShowMaxCnt; seq++)
            Store.AddCardPostInst(new NPostInstance { m_PostGuid = seq });
        // Lowered so that the unforced requests below depend on what happens after this point.
        Store.PostCardDirty = false;

        // A full list refuses even a forced request; removing one hero is enough to let it
        // through.
        Assert.False(Store.Request_GetPostCardList(force: true));
        Store.RemoveCardPostInst(1ul);
        Assert.True(Store.Request_GetPostCardList(force: true));
        // Nothing has changed since the last request, so an unforced one is refused. Clearing the
        // list makes the next unforced one go out.
        Assert.False(Store.Request_GetPostCardList(force: false));
        Store.ClearCardPost();
        Assert.True(Store.Request_GetPostCardList(force: false));
        Settle();
        // Only the two requests that returned true reached the server.
        Assert.Equal(2, Calls.Count(call => call == "GetPostCardList"));
    }
}
