/*
 * Plays realm replies against a recorder that stands in for the mercenary screens. Order prepares
 * the realm and gives back ids as text, Play runs a request through to its reply, and the tests
 * then compare the store, the heroes' marks and the recorded calls. The recorder is registered in
 * the constructor, before any request is made.
 */
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Tests.Heroes;

/// <summary>
/// The mercenaries' replies, as the realm answers them, reaching a recorded dialog: what each changes in the store and on
/// the heroes, and what the dialog is asked to do; a closed dialog is passed over; and a missing store is an error.
/// </summary>
public sealed class MercenaryReplyTests : PlayerTest
{
    private readonly RecordedHeroScreens screens = new();

    public MercenaryReplyTests() => ReplyTargets.Record<IMercenaryTargets>(screens);

    private static NMercenaryInven Store => NMercenaryInven.sm_Instance!;

    [Fact]
    public void A_friends_offer_read_and_hired_becomes_the_choice_and_then_the_hireling()
    {
        var friend = ulong.Parse(Order("make player Bramblewick"));
        Order("befriend Bramblewick");
        var hero = ulong.Parse(Order("mercenary lend Bramblewick 300"));

        // Reading the offer makes it the choice, and hiring then clears that choice, so the
        // recorded calls come in exactly this order.
        Play(Session.Process_FriendMercenaryInfo(friend, hero));
        Play(Session.Process_MercenaryHire(friend, hero));

        Assert.Equal(hero, Store.m_HireInfo.card?.Card_Seq);
        Assert.Equal(
            [$"mercenaries: choose {hero}", "top menu: UpdatePanelTopMenu", "mercenaries: clear the hired choice", "mercenaries: redraw"],
            screens.Seen
        );
    }

    [Fact]
    public void A_hero_lent_carries_the_only_mark_and_its_recall_with_the_dialog_closed_takes_the_mark_away()
    {
        var leader = User.MasterCardInst!.Card_Seq;
        // The party leader is passed over, so the hero lent is another one from the deck list.
        var lent = Heroes.GetDeckCardList().First(hero => hero.Card_Seq != leader);

        Play(Session.Process_MercenaryRegister(lent.Card_Seq, 100));

        Assert.Equal([lent.Card_Seq], Heroes.GetDeckCardList().Where(hero => hero.IsMercenary).Select(hero => hero.Card_Seq));
        Assert.Same(lent, Store.m_RegistInfo.card);
        Assert.Equal(["top menu: UpdatePanelTopMenu", "mercenaries: clear the lent choice", "mercenaries: redraw"], screens.Seen);

        // With the dialog closed the recall must still clear the store and the hero's mark; only
        // the screen calls fall away. Seen is emptied so that the calls from lending do not count.
        screens.Open = false;
        screens.Seen.Clear();
        Play(Session.Process_MercenaryUnRegister());

        Assert.DoesNotContain(Heroes.GetDeckCardList(), hero => hero.IsMercenary);
        Assert.Null(Store.m_RegistInfo.card);
        Assert.Empty(screens.Seen);
    }

    [Fact]
    public void An_offer_that_is_gone_says_so_in_a_box()
    {
        var friend = ulong.Parse(Order("make player Bramblewick"));
        Order("befriend Bramblewick");

        // Bramblewick is a friend but has lent nobody, so the reply finds no offer for hero 1.
        Play(Session.Process_FriendMercenaryInfo(friend, 1));

        Assert.Equal(["box Mercenary_NoneRegistHero"], screens.Seen);
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<IMercenaryTargets>(null);
        // The store has to be gone before the reply is played; the frames let the removal take
        // effect.
        Store.Remove();
        StepFrames();

        Play(Session.Process_MercenaryRankInfo());

        ExpectError("The store NMercenaryInven is missing.");
    }
}
