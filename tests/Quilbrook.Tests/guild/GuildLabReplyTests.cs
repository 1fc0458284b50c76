/*
 * Plays laboratory research and hero training through the session and checks both results of a
 * reply: what the guild store holds afterwards, and which screen calls were recorded, in order.
 * The base class supplies the player and the recorder, and the constructor founds a guild with
 * enough gold. Setting the recorder's Open to false makes it act as closed screens.
 */
using Quilbrook.Guild;
using Quilbrook.Net;

namespace Quilbrook.Tests.Guild;

/// <summary>
/// The replies of the guild's research and training, as the realm answers them, reaching recorded screens; a closed screen
/// is passed over, and a missing store is an error.
/// </summary>
public sealed class GuildLabReplyTests : GuildReplyTest
{
    /// <summary>
    /// The guild is founded before recording begins, so the founding's own calls stay out of the
    /// expected lists.
    /// </summary>
    public GuildLabReplyTests()
    {
        FoundWithGold(200_000);
        ReplyTargets.Record<IGuildLabTargets>(screens);
    }

    [Fact]
    public void A_research_begun_spends_the_guilds_gold_and_redraws_the_laboratory_its_marks_and_the_top_menu()
    {
        Play(Session.Process_GuildLabResearch(NGuildLaboratory.Castle, 2));

        Assert.Equal(NGuildLabState.Research, Guilds.FindGuildLabinfo(NGuildLaboratory.Castle)!.labState);
        // Only a drop in gold is checked here; the exact prices belong to the rule tests.
        Assert.True(Guilds.MyGuildInst!.Gold < 200_000);
        Assert.Equal(
            [
                "tech: UpdateGuildTechGui Castle",
                "laboratory: UpdateGuildLaboratoryDlg",
                "notice LAB_Dev_Start_Desc",
                "guild root: UpdateGuildNewMark",
                "lobby: UpdateGuildNewMark",
                "top menu: UpdatePanelTopMenu",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void A_hero_sent_to_training_is_marked_and_comes_back_unmarked_with_its_screens_closed()
    {
        // Training needs its laboratory and flags to pay with, so both are ordered on the realm
        // first.
        Order("guild lab Training 1");
        Order("grant flag 100000");
        var leader = User.MasterCardInst!.Card_Seq;
        // The user's master card is left out, so the hero sent is another card of the deck.
        var hero = Heroes.GetDeckCardList().First(hero => hero.Card_Seq != leader);

        Play(Session.Process_GuildCardSendTraining(hero.Card_Seq, 1));

        Assert.True(hero.IsSendTraining);
        Assert.NotNull(Guilds.FindGuildTraininfo(hero.Card_Seq));
        Assert.Equal(
            [
                "hero list: UpdateHeroDeckInvenBySession True",
                $"training: UpdateGuildTrainingGui {hero.Card_Seq}",
                "guild root: UpdateGuildNewMark",
                "lobby: UpdateGuildNewMark",
                "top menu: UpdatePanelTopMenu",
            ],
            screens.Seen
        );

        // Clearing matters as much as closing: the entries of the first reply would otherwise fail
        // the empty check below.
        screens.Open = false;
        screens.Seen.Clear();
        // The last argument gives the direction: 1 sends the hero to training, 0 brings it back.
        Play(Session.Process_GuildCardSendTraining(hero.Card_Seq, 0));

        Assert.False(hero.IsSendTraining);
        Assert.Null(Guilds.FindGuildTraininfo(hero.Card_Seq));
        Assert.Empty(screens.Seen);
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<IGuildLabTargets>(null);
        Guilds.Remove();
        // Frames are stepped so that the removal has taken effect before the reply looks for the
        // store.
        StepFrames();

        Play(Session.Process_GuildTrainingInfo());

        ExpectError("The store NGuildInven is missing.");
    }
}
