/*
 * Sends the guild war's requests to a realm that runs inside the test and checks what the answers
 * do. Play runs one of the session's calls, and the recorded screens write each redraw, box and
 * notice into screens.Seen in the order it happens. A test then compares that list and the store,
 * sometimes with the realm's own record, read through OnRealm. Seen keeps growing, so a test
 * clears it after its preparation or between two calls. Order puts the realm into a war state that
 * the player's own requests do not bring about.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Net;
using Quilbrook.Realm;

namespace Quilbrook.Tests.Guild;

/// <summary>
/// The guild war's and the castle's replies, as the realm answers them, reaching recorded screens: what each changes in
/// the stores and which screens it redraws; that a closed screen is passed over; and that a missing store is an error.
/// </summary>
public sealed class GuildWarReplyTests : GuildReplyTest
{
    /// <summary>
    /// Every test starts with a guild that has 200,000 gold, the figure that the later gold checks
    /// count from.
    /// </summary>
    public GuildWarReplyTests()
    {
        FoundWithGold(200_000);
        ReplyTargets.Record<IGuildWarTargets>(screens);
    }

    private static long GuildGold => Guilds.MyGuildInst!.Gold;

    [Fact]
    public void Matching_and_its_cancel_take_the_guilds_gold_that_the_realm_reports_and_redraw_the_castle()
    {
        Play(Session.Process_GuildWarMatching(NCountry.None));

        Assert.Equal(
            (NGuildWarState.Matching, 200_000 - NConstantsCS.GuildWarDefine.GUILD_WAR_MATCHING_PRICE),
            (Guilds.MyGuildInst!.War_State, GuildGold)
        );
        Assert.Equal(["castle: UpdateGuildCastleDlg", "box Guild_Matching_Start", "top menu: UpdatePanelTopMenu"], screens.Seen);
        // Cleared so that the next list holds only what the cancel redraws.
        screens.Seen.Clear();

        Play(Session.Process_GuildWarMatchingCancle());

        // The gold expected after the cancel is read from the realm's record instead of being
        // worked out here, so the test holds whatever the realm gives back.
        Assert.Equal(
            (NGuildWarState.None, OnRealm(player => (long)player.Guild()!.Info.guild_gold)),
            (Guilds.MyGuildInst!.War_State, GuildGold)
        );
        Assert.Equal(["castle: UpdateGuildCastleDlg", "box Guild_Matching_Cancle", "top menu: UpdatePanelTopMenu"], screens.Seen);
    }

    [Fact]
    public void The_wars_state_comes_into_the_store_with_the_enemys_record_and_each_new_state_closes_what_no_longer_applies()
    {
        // The guild must be looking for a match before it can be paired, and the pairing is what
        // brings the Ready state and an enemy.
        Order("guild war match");
        Order("guild war pair");

        Play(Session.Process_GuildWarInfo());

        // The castles that the new state has read again come after, with their own redraws.
        Assert.Equal(NGuildWarState.Ready, Guilds.WarState);
        Assert.NotNull(Guilds.Find_GuildInst(Guilds.EnemyGuildSeq));
        Assert.Equal(
            ["matching: OnClick_Close", "gates: ClearGuildTroopIn", "box Guild_War_ReadyMessage", "castle: UpdateGuildCastleDlg"],
            screens.Seen[..4]
        );
        screens.Seen.Clear();

        // From Ready to War the gates' dialog closes, since defenders were placed before the war,
        // and a notice replaces the box.
        Order("guild war phase War");
        Play(Session.Process_GuildWarInfo());

        Assert.Equal(["gates: OnClick_Close", "notice Guild_War_StartMessage", "castle: UpdateGuildCastleDlg"], screens.Seen[..3]);
    }

    /// <summary>
    /// News of the war arrives by two roads, the player's own request and the chat's push.
    /// Whichever comes first asks for the enemy's record, and the second must not ask again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_enemys_record_is_asked_once_by_whichever_road_tells_of_the_war_first_and_shows_its_level(bool pushFirst)
    {
        ReplyTargets.Record<IGuildTargets>(screens);
        Order("guild war match");
        Order("guild war pair");
        // Takes the state and the war's description straight from the realm, so that the push
        // carries the same facts as the request's answer.
        var (state, war) = OnRealm(player =>
            (player.Guild()!.Info.guild_war_state, GuildWarHandlers.Describe(player.Guilds(), player.Guild()!)!)
        );
        // The experience is set on the realm only. The client can show level 4 only if it really
        // reads the enemy's record.
        OnRealm(player => player.Guilds().Find(war.enemy_guild_seq)!.Info.guild_exp = NDataManager.GetGuildLevelExp(4));

        if (pushFirst)
            Push();
        Play(Session.Process_GuildWarInfo());
        if (!pushFirst)
            Push();

        // Picks the guild info requests out of what the server received and decrypts each body to
        // learn which guild it asked for. Requests for the player's own guild may be among them,
        // so only those for the enemy are counted.
        var asked = Server
            .Requests.Where(request => request.Path.EndsWith(nameof(WebPacket.GuildInfo)))
            .Select(request => PacketText.Read<WebPacket.GuildInfo.Request>(AES256Cipher.AES_decrypt(request.Body)).guild_seq);
        Assert.Equal([war.enemy_guild_seq], asked.Where(seq => seq == war.enemy_guild_seq));
        var enemy = Guilds.Find_GuildInst(war.enemy_guild_seq)!;
        Assert.Equal((4, NGuildWarState.Ready), (enemy.Level, enemy.War_State));
        Assert.Contains("war panel: UpdateGuildWarDlg", screens.Seen);

        // What the chat server tells the guild's channel as the war is paired, taken in on the next frame.
        void Push()
        {
            Guilds.SetGuildStateByChat(state, war);
            Settle();
        }
    }

    [Fact]
    public void A_camp_raised_sets_its_level_and_the_guilds_gold_on_the_camp_the_gates_and_the_top_menu()
    {
        // The camp goes up to level 2, and the exact price is left open: the test only asks that
        // some gold was spent.
        Play(Session.Process_GuildTroopFormationEnhance(NFormationType.FormationType_32));

        Assert.Equal(2, Guilds.MyGuildInst!.m_GuildCastleInst!.GetDeckCampLevel(NFormationType.FormationType_32));
        Assert.True(GuildGold < 200_000);
        Assert.Equal(
            [
                "camp: UpdateForcus",
                "gates: UpdateGuildGateManagementDlg",
                "top menu: UpdatePanelTopMenu",
                $"notice Message_Hero_FormationEnhance {NConstants.GetCampName(NFormationType.FormationType_32)} 2",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void Heroes_lent_are_marked_in_the_players_list_and_every_open_list_redraws()
    {
        var leader = User.MasterCardInst!.Card_Seq;
        // Takes two heroes from the deck, leaving out the leader.
        var lent = Heroes.GetDeckCardList().Select(hero => hero.Card_Seq).Where(seq => seq != leader).Take(2).ToArray();

        Play(Session.Process_GuildCardSend(lent));

        // Both sides are sorted, because the list may hold the heroes in another order than they
        // were lent in.
        Assert.Equal(lent.Order(), Heroes.GetDeckCardList().Where(hero => hero.IsSendTroop).Select(hero => hero.Card_Seq).Order());
        Assert.True(Guilds.m_Dirty_GuildSendTroopsList);
        Assert.Equal(
            ["send deck: UpdateCards", "hero list: UpdateGui", "box TroopSend_Desc", "lent heroes: UpdateGuildSendTroopListGuiBySession"],
            screens.Seen
        );
    }

    [Fact]
    public void A_hero_placed_at_a_gate_redraws_its_row_of_the_lent_heroes_then_the_gates_and_the_castle()
    {
        var leader = User.MasterCardInst!.Card_Seq;
        var lent = Heroes.GetDeckCardList().Select(hero => hero.Card_Seq).First(seq => seq != leader);
        // A hero must be lent before it can stand at a gate. The lent heroes and the castle are
        // then read again, and the record is cleared so that these redraws do not count.
        Play(Session.Process_GuildCardSend([lent]));
        Guilds.Request_GuildCardList(true);
        Guilds.RefreshCastleInfo(true);
        Settle();
        screens.Seen.Clear();

        // The hero to place is not an argument of the call: it is taken from this selection, as
        // text, so it has to be set first.
        Session.SelectCardGuid = NEncoder.ULongToStr(lent);
        Play(Session.Process_GuildTroopIn(1));

        Assert.Equal(
            [
                $"lent heroes: UpdateGuildSendTroopListGuiByCardSeq {lent}",
                "gates: ClearGuildTroopIn",
                "gates: UpdateGuildGateManagementDlg",
                "castle: UpdateGuildCastleDlg",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void With_every_screen_closed_a_reply_changes_the_store_and_shows_only_its_box()
    {
        // The same call as in the first test, but the castle and the top menu are closed and leave
        // no entry. The box does not depend on an open screen.
        screens.Open = false;

        Play(Session.Process_GuildWarMatching(NCountry.None));

        Assert.Equal(NGuildWarState.Matching, Guilds.MyGuildInst!.War_State);
        Assert.Equal(["box Guild_Matching_Start"], screens.Seen);
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<IGuildWarTargets>(null);
        // The store is gone only after a frame has passed, so the frame is stepped before the
        // reply comes in. The reply then has to report the store by name.
        Guilds.Remove();
        StepFrames();

        Play(Session.Process_GuildWarInfo());

        ExpectError("The store NGuildInven is missing.");
    }
}
