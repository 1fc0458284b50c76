/*
 * Plays troop requests through the session and compares, entry by entry, what a recorder of the
 * screens has seen. The constructor registers that recorder as the target of troop replies, and
 * xUnit builds a new instance for each test, so each one starts with an empty record. Most checks
 * pin the order of the redraws as well as their presence, so reordering the steps of a reply
 * handler breaks them. The deck checks read the client's own troop store, apart from the screens.
 */
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Net.NTroopsNo;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Tests.Heroes;

/// <summary>
/// The replies that fetch and change troops, as the realm answers them, reaching recorded screens: what each changes in the
/// deck and which screens and stages it redraws; that closed screens are passed over; and that a missing store is an error.
/// </summary>
public sealed class TroopReplyTests : HeroTest
{
    private readonly RecordedHeroScreens screens = new();

    public TroopReplyTests() => ReplyTargets.Record<ITroopTargets>(screens);

    private static ulong Seq(int hero) => Hero(hero).Card_Seq;

    [Fact]
    public void A_hero_placed_on_a_taken_slot_sends_its_occupant_out_and_every_open_deck_shows_it_and_greets_it()
    {
        // Both numbers are read before the move, while Kestrel still holds the slot that Maribel
        // is about to take.
        var (maribel, kestrel) = (Seq(Maribel), Seq(Kestrel));

        Place(Maribel, 3);

        // Slots count from one: slot 3 is the third entry, where Kestrel stood, and the other four
        // heroes keep their places.
        Assert.Equal([Corin, Grumbold, Maribel, Wren, Tindra], Deck());
        Assert.Equal(
            [
                $"hero list: {maribel}",
                $"hero list: {kestrel}",
                "deck: ClearTroopInGuiList",
                "deck: SetDeckInfoGui TroopsNo_1",
                "invade: ClearTroopInGuiList",
                "invade: SetDeckInfoGui TroopsNo_1 0",
                "stage: RedisplayDeck TroopsNo_1",
                "hero scene: SetActivePlayerSelectGui True",
                $"stage: GreetArrival {maribel}",
                $"detail: {maribel}",
                "notice Message_Troop_In",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void A_hero_taken_out_turns_the_hero_screen_back_to_the_deck_and_the_camera_to_the_detail()
    {
        var tindra = Seq(Tindra);

        // Slot 0 means out of the troop. The place Tindra leaves is kept as a 0 at the end of the
        // deck.
        Place(Tindra, 0);

        Assert.Equal([Corin, Grumbold, Kestrel, Wren, 0], Deck());
        // Compared with a placement, no arrival is greeted; the camera turns to the detail
        // instead, and the hero screen goes back to its deck only after the notice.
        Assert.Equal(
            [
                $"hero list: {tindra}",
                "deck: ClearTroopInGuiList",
                "deck: SetDeckInfoGui TroopsNo_1",
                "invade: ClearTroopInGuiList",
                "invade: SetDeckInfoGui TroopsNo_1 0",
                "stage: RedisplayDeck TroopsNo_1",
                "stage: SetCameraForDirectDetail",
                "hero scene: SetActivePlayerSelectGui True",
                $"detail: {tindra}",
                "notice Message_Troop_Out",
                "heroes: Deck",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void A_formation_changed_is_the_troops_and_every_open_deck_and_dialog_takes_it()
    {
        Play(Session.Process_TroopsFormationChange(NFormationType.FormationType_41, Troop_Base));

        // The store is checked on its own, since the screens could be told of a formation that the
        // troop never took.
        Assert.Equal(NFormationType.FormationType_41, NCardTroopInven.sm_Instance!.GetCampFormation(Troop_Base, TroopsNo_1));
        Assert.Equal(
            [
                "stage: SetSpawnDeckList TroopsNo_1 FormationType_41",
                "game ready: FormationType_41",
                "formations: UpdateForcus",
                "league start: UpdateGui FormationType_41",
                "heroes: formation",
                "deck: ChangeTroopIn",
                "invade: UpdateTroopList",
                "notice Message_Formation_ChangeAlarm Spearhead",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void A_troop_fetched_takes_in_its_heroes_and_redraws_every_screen_that_shows_a_troop()
    {
        Play(Session.Process_TroopsInfo(Troop_Base, TroopsNo_1));

        var members = Heroes.GetDeckCardList(Troop_Base, TroopsNo_1).Select(hero => $"hero list: {hero.Card_Seq}");
        // The first five entries are one list redraw for each member. Their order is left open by
        // sorting both sides, whereas the screens after them are compared in exact order.
        Assert.Equal(members.Order(), screens.Seen.Take(5).Order());
        Assert.Equal(
            [
                "deck: UpdateChangeTroopNo TroopsNo_1",
                "item view: heroes",
                "league: heroes",
                "survival: heroes",
                "road trial: heroes",
                "raid: UpdateRaidCardInfo",
                "heroes: redraw",
                "babel: UpdateCardInfo",
                "invade: UpdateModeGui",
                "adventure start: troop",
                "daily start: troop",
                "tower start: troop",
                "game ready: troop",
                "guild war attack: troop",
            ],
            screens.Seen.Skip(5)
        );
    }

    [Fact]
    public void With_every_screen_closed_a_change_moves_the_hero_and_shows_only_its_notice_and_the_detail_if_open()
    {
        // Closing the screens leaves the recorder registered, so it still receives the calls that
        // do not depend on an open deck or stage.
        screens.Open = false;

        Place(Maribel, 3);

        // The deck ends up as it does with open screens: the change to the store does not rely on
        // anything being there to draw it.
        Assert.Equal([Corin, Grumbold, Maribel, Wren, Tindra], Deck());
        Assert.Equal([$"detail: {Seq(Maribel)}", "notice Message_Troop_In"], screens.Seen);
    }

    [Fact]
    public void A_change_whose_achievements_are_gone_fails_with_the_stores_name()
    {
        // The recorder is taken out first, so this reply does not go to the recorded screens. The
        // frames stepped after the removal let the store be gone before the hero is placed.
        ReplyTargets.Record<ITroopTargets>(null);
        NAchieveInven.sm_Instance!.Remove();
        StepFrames();

        Place(Maribel, 3);

        // The failure does not come out of Place as an exception; it is reported as an error,
        // which is looked for here by its text.
        ExpectError("The store NAchieveInven is missing.");
    }
}
