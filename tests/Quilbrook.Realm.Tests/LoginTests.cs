/*
 * Tests what an account receives at login, the rules for nicknames, and how long and where a
 * session key is good. Login gives the reply and sets the key that later packets carry, so the
 * tests about keys save it and put it back by hand. Calls go to the realm through the helpers of
 * RealmTest, except in the zone test, which hands one built packet to the zones itself.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Realm;
using Tavro;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public class LoginTests : RealmTest
{
    [Fact]
    public void ANewAccountHasAllThatTheLobbyAsksFor()
    {
        // Enough rows for a full roster, whatever the game's own table holds.
        NDataManager.sm_Instance!.Add(
            Enumerable.Range(990001, 8).Select(index => new NCardData { m_CardIndex = index, m_CardGroup = index })
        );
        var login = Login();
        // A session key is a number without leading zeros, a colon and 32 more characters.
        Assert.Matches("^[1-9][0-9]*:.{32}$", login.session_key);
        Assert.Equal(
            ("", new DateTime(1900, 1, 1), DateTimeKind.Unspecified),
            (login.user_info.nick_name, login.user_info.birthday, login.user_info.server_time.Kind)
        );
        Assert.Equal((2, 1, 1), (login.troops_info.formation_1, login.troops_info.formation_2, login.troops_info.fmt_14_level));
        // Nine heroes come with the login. Five fill slots 1 to 5 of the first troop, and the four
        // zeros are heroes outside it.
        Assert.Equal(
            [0, 0, 0, 0, 1, 2, 3, 4, 5],
            login.card_list.Select(hero => (int)hero.GetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1)).Order()
        );
        Assert.Contains(
            login.card_list,
            hero => hero.card_seq == login.master_card.card_seq && hero.card_seq == login.master_card_pvp.card_seq
        );

        var heroes = login.card_list.Concat(Call(new CardInvenInfo()).card_list).ToList();
        // A hero that comes in both answers is counted once by its card_seq. Nine heroes share
        // eight card numbers, so one card is owned twice.
        Assert.Equal((9, 8), (heroes.DistinctBy(hero => hero.card_seq).Count(), heroes.DistinctBy(hero => hero.card_index).Count()));
        Assert.NotNull(Call(new NotifyDisplay()).display);
        Assert.NotNull(Call(new AchievementList()).achievement);
        var chatServers = Call(new ChatServerList()).chatServer;
        Assert.NotNull(chatServers);
        Assert.Equal(chatServers, Call(new ChatGuildServerList()).chatGuildServer);
        Assert.NotNull(Call(new AdventureCrystalInfo { SendPacket = { chapter_index = 1 } }).clear_star);
        // These replies are only checked for success, so a call that fails for a new account shows
        // up here.
        ResponsePacketHeader[] others =
        [
            Call(new TutorialList()),
            Call(new ItemListAll()),
            Call(new CardLibrary()),
            Call(new BundleSelectionLotteryInfo()),
            Call(new CollectionInfo()),
            Call(new ShopProductInfo()),
            Call(new TroopsDetailInfo()),
            Call(new SkillMacroInfo()),
            Call(new SubscriptionStatusCheck()),
            Call(new EventBannerList()),
            Call(new GetDataCorvane()),
            Call(new Pause()),
        ];
        Assert.All(others, reply => Assert.Equal(OK, reply.ret_code));
    }

    /// <summary>
    /// Length is judged for null and for a single letter, and spaces and punctuation have a code of
    /// their own. "WREN" is a duplicate of "Wren", so names are compared without regard to case.
    /// </summary>
    [Theory]
    [InlineData(null, ERROR_NICK_LENGTH)]
    [InlineData("A", ERROR_NICK_LENGTH)]
    [InlineData("a b", ERROR_NICK_SP)]
    [InlineData("x'); --", ERROR_NICK_SP)]
    [InlineData("WREN", ERROR_NICK_DUPLICATE)]
    public void ANicknameFollowsTheRulesAndIsUnique(string? nickname, WebResultCode code)
    {
        // Sending the same name again is accepted, as a client may repeat a request, but a
        // different name for an account that has one is refused.
        Call(Register("Wren"));
        Call(Register("Wren"));
        Refused(Register("Other"), ERROR_NICK_UPDATE_ACCOUNT);
        Assert.Equal("Wren", Login().user_info.nick_name);

        // The name under test goes to a second account, since the first already has one and would
        // be refused for that reason.
        Login("second guest");
        Refused(Register(nickname), code);
    }

    [Fact]
    public void AKeyEndsWithALogoutAnOrderOrAnotherLogin()
    {
        // Each ending gets a key of its own from a fresh login, so that one ending cannot hide the
        // failure of another.
        Action[] endings = [() => Call(new Logout()), () => Order("expire session"), () => Login()];
        foreach (var end in endings)
        {
            var key = Login().session_key;
            end();
            // The last ending logs in again and so replaces the key; the old one must be put back
            // for the heartbeat to test it.
            SessionKey = key;
            Refused(new HeartBeat(), ERROR_SESSION_KEY_EXPIRE);
        }
    }

    [Fact]
    public void AKeyServesOnlyTheZoneWhoseAccountItOpened()
    {
        Login();
        // The packet is built by hand because it goes to each zone with the same key. The first
        // zone, where the account was opened, answers OK, and the second treats the key as
        // expired.
        var beat = new HeartBeat { SendPacket = { session_key = SessionKey, cookie = MConfig.ClientCookie } };
        Assert.Equal(
            [OK, ERROR_SESSION_KEY_EXPIRE],
            Gateway.Zones.Select(zone => Game.Answer(zone, beat.PacketName, beat.BuildPacket()).ret_code)
        );
    }

    [Fact]
    public void AnOldClientAndASearchByUserNumberAreRefused()
    {
        Refused(new UserLogin { SendPacket = { social_id = "guest", client_version = 1 } }, ERROR_CLIENT_VERSION);
        Refused(new UserFind { SendPacket = { user_seq = 1 } }, ERROR_CHEAT_NO_PERMISSION);
    }

    [Fact]
    public void ProgressSetByOrderComesWithTheNextLogin()
    {
        Order("set progress 20");
        Order("set level 12");
        var user = Login().user_info;
        // The login sends experience and not a level, so the level set by the order is worked out
        // from it again.
        Assert.Equal((20u, 12), (user.highest_clear_advstage_index, NDataManager.GetUserLevel((int)user.user_exp)));
    }

    private static UserNickRegist Register(string? nickname) => new() { SendPacket = { nick_name = nickname } };
}
