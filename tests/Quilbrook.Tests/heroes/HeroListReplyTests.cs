/*
 * Plays session calls against the realm and compares the strings that RecordedHeroScreens collects
 * in Seen with the exact list expected, so the order of redraws counts as well as their presence.
 * The constructor registers the recorder as the target of the replies. Setting its Open flag to
 * false stands for closed screens, and the last test registers null instead.
 */
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Tests.Heroes;

/// <summary>
/// The replies that load the player's heroes, lock them and change their leader, as the realm answers them, reaching
/// recorded screens: what each changes in the stores and which screens it redraws; that closed screens are passed over;
/// and that a missing store is an error.
/// </summary>
public sealed class HeroListReplyTests : PlayerTest
{
    private readonly RecordedHeroScreens screens = new();

    public HeroListReplyTests() => ReplyTargets.Record<IHeroListTargets>(screens);

    /// <summary>
    /// Looked up afresh at each use, so it can name another hero once the leader changes. Tests
    /// keep it in a local before they play a call.
    /// </summary>
    private NCardInstance Follower => Heroes.GetDeckCardList().First(hero => hero.Card_Seq != User.MasterCardInst!.Card_Seq);

    [Fact]
    public void A_reserve_read_again_holds_the_hero_granted_and_redraws_every_list_of_heroes()
    {
        // The order answers with the new hero's sequence number. The client's store holds the hero
        // after the list is read again below.
        var granted = ulong.Parse(Order("grant hero 61"));

        Play(Session.Process_CardInvenInfo());

        Assert.NotNull(Heroes.FindCardInst(granted));
        // Reading the list clears the store's dirty flag.
        Assert.False(NCardTroopInven.sm_Instance!.DirtyFlag);
        Assert.Equal(
            [
                $"deck: SetDeckInfoGui {NTroopsNo.TroopsNo_1}",
                "hero list: redraw by session",
                "guild send deck: UpdateGuildSendDeckTroopDlg",
                "book page: OnClick_SpecialCompose",
                "special compose list: UpdateHeroDeckInvenBySession False",
                "guild training: UpdateGuildTrainingGui",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void A_lock_marks_the_hero_and_shows_it_on_the_hero_screen_and_with_it_closed_only_marks_it()
    {
        var hero = Follower;

        Play(Session.Process_CardLockOrUnLock(hero.CardGuid, true));
        Assert.True(hero.IsLock);
        Assert.Equal([$"heroes: lock {hero.Card_Seq}"], screens.Seen);

        screens.Open = false;
        // Clearing the record leaves only what the unlock adds, which is nothing while the screens
        // are closed, although the hero itself is still changed.
        screens.Seen.Clear();
        Play(Session.Process_CardLockOrUnLock(hero.CardGuid, false));
        Assert.False(hero.IsLock);
        Assert.Empty(screens.Seen);
    }

    [Fact]
    public void A_new_leader_leads_the_deck_and_the_open_hero_screens_say_so()
    {
        // Both are read before the call, which changes what each expression returns.
        var (before, after) = (User.MasterCardInst!, Follower);

        Play(Session.Process_CardMasterChange(before.Card_Seq, after.Card_Seq, TroopType.Troop_Base));

        Assert.Equal(after.Card_Seq, User.MasterCardInst!.Card_Seq);
        Assert.Equal(
            [
                "hero scene: UpdateDeckAbility",
                "detail: UpdateGui",
                "heroes: redraw",
                "hero list: redraw by session",
                "detail: UpdateDetailAbility",
                "notice Message_Change_Leader",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<IHeroListTargets>(null);
        NGuildInven.sm_Instance!.Remove();
        // Frames pass between the removal and the reply, so the store is gone when the reply looks
        // for it.
        StepFrames();

        Play(Session.Process_CardInvenInfo());

        ExpectError("The store NGuildInven is missing.");
    }
}
