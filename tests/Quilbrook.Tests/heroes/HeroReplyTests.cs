/*
 * Plays the calls that sell, level up and list heroes, then checks the stores and the exact
 * messages that RecordedHeroScreens gathered in Seen. Granted prepares most tests: it orders
 * heroes, loads them into the client and empties the record. Setting Open to false afterwards
 * shows what a reply still does without its screens. The last test registers null as the target
 * and removes a store to provoke the error.
 */
using System.Globalization;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Tests.Heroes;

/// <summary>
/// The replies that give up and record the player's heroes, as the realm answers them, reaching recorded screens: what
/// each changes in the stores and which screens it redraws; that a closed screen is passed over while the boxes still
/// show; and that a missing store is an error.
/// </summary>
public sealed class HeroReplyTests : PlayerTest
{
    private readonly RecordedHeroScreens screens = new();

    public HeroReplyTests() => ReplyTargets.Record<IHeroTargets>(screens);

    /// <summary>
    /// Returns the sequence numbers in the order of the indexes. Seen is emptied last, so nothing
    /// recorded while loading appears in a test's expectations.
    /// </summary>
    private ulong[] Granted(params int[] indexes)
    {
        // ToArray runs the orders here. A lazy query would send them only after the list had been
        // read.
        var seqs = indexes.Select(index => ulong.Parse(Order($"grant hero {index}"))).ToArray();
        Play(Session.Process_CardInvenInfo());
        screens.Seen.Clear();
        return seqs;
    }

    [Fact]
    public void Heroes_sold_leave_the_list_pay_their_gold_and_are_shown_with_the_sale()
    {
        var sold = Granted(61, 71);
        var before = User.Gold;

        Play(Session.Process_CardListSell([.. sold]));

        Assert.DoesNotContain(Heroes.GetDeckCardList(), hero => sold.Contains(hero.Card_Seq));
        Assert.True(User.Gold > before);
        // The heroes are removed in the order they were sent, and the sum shown equals the gold
        // gained between the two readings.
        Assert.Equal(
            [
                $"sale: remove {sold[0]}",
                $"sale: remove {sold[1]}",
                "hero list: redraw",
                "top menu: UpdatePanelTopMenu",
                "waiting box: close",
                $"sale shown 2 for {User.Gold - before}",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void With_every_screen_closed_a_sale_still_closes_its_waiting_box_and_shows_what_it_brought()
    {
        var sold = Granted(61);
        var before = User.Gold;
        // Closed only after the heroes are granted, so the sale is the one call that meets closed
        // screens.
        screens.Open = false;

        Play(Session.Process_CardListSell([.. sold]));

        Assert.Null(Heroes.FindCardInst(sold[0]));
        Assert.Equal(["waiting box: close", $"sale shown 1 for {User.Gold - before}"], screens.Seen);
    }

    [Fact]
    public void A_level_up_feeds_the_material_to_the_hero_and_starts_its_presentation()
    {
        // The list pattern takes the two numbers out of the array by position. Both heroes have
        // the same index, so only their sequence numbers tell them apart.
        var (grown, fed) = Granted(121, 121) is [var first, var second] ? (first, second) : default;
        var before = Heroes.FindCardInst(grown)!.m_CardExp;
        // The material goes into the session's selection as well as into the request.
        Session.m_SelectCardInstList.Add(Heroes.FindCardInst(fed)!);

        Play(Session.Process_CardLevelUp(grown, [fed]));

        var after = Heroes.FindCardInst(grown)!.m_CardExp;
        Assert.True(after > before);
        Assert.Null(Heroes.FindCardInst(fed));
        Assert.Equal(
            [
                "top menu: UpdatePanelTopMenu",
                $"level-up marked {before} to {after}",
                "hero list: redraw",
                "level-up: keep materials",
                "level-up: present",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void A_lucky_level_goes_to_the_scenes_presentation_and_with_no_scene_open_straight_to_the_hero()
    {
        var (shown, unseen) = Granted(121, 121) is [var first, var second] ? (first, second) : default;
        Order("grant ruby 100000");

        // With the scene open the new level is handed to it and the hero's experience stays at 0.
        // With it closed the experience is written to the hero at once, and must equal the
        // realm's.
        Play(Session.Process_CardRandLevel(shown.ToString(CultureInfo.InvariantCulture)));
        Assert.Equal("top menu: UpdatePanelTopMenu", screens.Seen[0]);
        // Only the beginning is compared, because the rest of the message is not fixed by the
        // test.
        Assert.StartsWith("hero scene: lucky level ", screens.Seen[1]);
        Assert.Equal(0, Heroes.FindCardInst(shown)!.m_CardExp);

        screens.Open = false;
        Play(Session.Process_CardRandLevel(unseen.ToString(CultureInfo.InvariantCulture)));
        Assert.Equal(OnRealm(player => player.Heroes.Find(unseen)!.card_exp), (uint)Heroes.FindCardInst(unseen)!.m_CardExp);
    }

    [Fact]
    public void The_heroes_ever_owned_come_into_the_account_and_the_books_redraw()
    {
        Granted(121);

        Play(Session.Process_ExistedCardList());

        // The granted index must be among the keys. Other entries are allowed.
        Assert.Contains(User.m_ExistedCardData.Keys, index => index == 121);
        Assert.Equal(["books: UpdateGuiBySession", "collection: UpdateGui True"], screens.Seen);
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<IHeroTargets>(null);
        NCostumeInven.sm_Instance!.Remove();
        // Frames pass so that the store is gone before the reply arrives.
        StepFrames();

        Play(Session.Process_CardCostumeList([1]));

        ExpectError("The store NCostumeInven is missing.");
    }
}
