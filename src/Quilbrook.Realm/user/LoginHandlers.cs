/*
 * Turns a sign-in request into a player with an open session. Login resolves the request to one
 * identity string, finds the account known by it or creates and stocks one, lets Membership
 * refuse, and only then opens the session and gathers the reply. Register later sets the first
 * nickname through the same Rename rules as any other change, and Find looks up an account's
 * social id within the zone. Failed checks end a request through Require with the code that the
 * client is given.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The way in: logging in, which makes the account when there is none, and choosing a name.</summary>
public static class LoginHandlers
{
    /// <summary>
    /// Inclusive, and checked before the id is parsed, so it bounds hub numbers and guest texts
    /// alike.
    /// </summary>
    private const int LongestSocialId = 128;

    /// <summary>
    /// The order matters: the version check comes before any account is looked up or created, and a
    /// refused account gets neither a new LastSeen nor a session.
    /// </summary>
    public static UserLogin.Response Login(Transaction transaction, UserLogin.Request request)
    {
        Require(request.client_version == NConstantsCS.ClientVersion.CODE_VERSION, ERROR_CLIENT_VERSION);
        var identity = Identity(transaction, request);
        var player = transaction.FindPlayerKnownAs(identity) ?? Create(transaction, identity);
        // TurnAway does more than answer: for an account that has left, it also starts the ten
        // minutes in which Restore is accepted, so it must run on each login.
        if (player.State<Membership>().TurnAway() is { } refusal)
            return refusal;
        // The game that played a duel left unreported is gone: the account that the sign-in describes has it settled.
        DuelHandlers.SettleUnreported(player);

        var (account, heroes) = (player.Account, player.Heroes);
        (account.Country, account.LastSeen) = (request.country_type, player.Now);
        return new()
        {
            session_key = player.OpenSession(),
            user_type = account.Type,
            user_info = Describe(player),
            master_card = heroes.Find(heroes.Leader) ?? new(),
            master_card_pvp = heroes.Find(heroes.PvpLeader) ?? new(),
            card_list = heroes.All,
            troops_info = player.Decks.Formations,
            costumeList = heroes.Costumes,
            totalCardCount = (ushort)heroes.All.Count,
            totalItemCount = (ushort)player.Items.Unworn.Count,
            country_type = account.Country,
            push_alram = account.Push,
            sms_alram = account.Sms,
            self_introduction = account.Introduction,
            attendInfoList = [],
            chatServer = transaction.Options.ChatHosts,
            chatServerPort = transaction.Options.ChatPort,
        };
    }

    /// <summary>Takes the first name. The same name again is a repeated request, and succeeds.</summary>
    public static void Register(Player player, UserNickRegist.Request request)
    {
        // An empty nickname marks an account that has not chosen yet. A repeated name still runs
        // through Rename, whose duplicate check accepts the player as the holder of their own
        // name; a null name passes here on an unnamed account and is refused there.
        Require(player.Nickname is "" || player.Nickname == request.nick_name, ERROR_NICK_UPDATE_ACCOUNT);
        player.Rename(request.nick_name);
    }

    public static UserFind.Response Find(Transaction transaction, UserFind.Request request)
    {
        // The lookup is off unless the options allow it, and the zone condition keeps a number of
        // another zone from matching.
        Require(transaction.Options.AllowUserFind, ERROR_CHEAT_NO_PERMISSION);
        return new()
        {
            user_id = transaction.Store.Value<string>(
                $"SELECT social_id FROM accounts WHERE seq = {request.user_seq} AND zone = {transaction.Zone}"
            ),
        };
    }

    /// <summary>A number is a user of the hub and needs that user's token; any other text is a guest's own secret.</summary>
    private static string Identity(Transaction transaction, UserLogin.Request request)
    {
        // The pattern also refuses null, so a missing id fails here like an empty one.
        Require(request.social_id is { Length: > 0 and <= LongestSocialId }, ERROR_PLATFORM_ACCESS_TOKEN);
        // Text that is no int, which includes numbers above 2147483647, becomes the identity
        // unchanged.
        if (!int.TryParse(request.social_id, out var hubUser))
            return request.social_id;
        Require(AccountHub.IsTokenOf(transaction.Store, hubUser, request.accessToken), ERROR_PLATFORM_ACCESS_TOKEN);
        // Written back from the number, so that spellings of one user meet in one account: "007"
        // and "+7" both give "7".
        return hubUser.ToString();
    }

    private static Player Create(Transaction transaction, string identity)
    {
        // Asked before the insert, so a refused sign-up adds no row.
        Require(transaction.AdmitsSignUp(), ERROR_USER_REGIST_FAIL);
        // The insert returns the new row's seq, which FindPlayer takes as its query for the player
        // to load.
        var player = transaction.FindPlayer(
            $"INSERT INTO accounts (zone, social_id) VALUES ({transaction.Zone}, {identity}) RETURNING seq"
        )!;
        // Must come before Login builds its reply, which reads the heroes, slots and formations
        // set here. It fails when the starter file is missing.
        StarterKit.Give(player);
        return player;
    }

    /// <summary>
    /// Copies balances and limits as they stand at the call, so it belongs after whatever changes
    /// them. Crystal's refill time fills both stamina_update_time and gcrystal_update_time, and
    /// daily comes from DailyVisits rather than the wallet.
    /// </summary>
    private static NetUserInfo Describe(Player player)
    {
        var (account, wallet) = (player.Account, player.Wallet);
        return new()
        {
            nick_name = player.Nickname,
            user_exp = account.Exp,
            user_skill = account.Skill,
            user_special_skill = account.SpecialSkill,
            birthday = account.Birthday,
            server_time = player.Now,
            card_inven_max_count = player.Heroes.Slots,
            item_inven_max_count = player.Items.Slots,
            gold = wallet[WealthType.Gold],
            ruby = wallet[WealthType.Ruby],
            crystal = wallet[WealthType.Crystal],
            dagger = wallet[WealthType.Dagger],
            flag = wallet[WealthType.Flag],
            diamond = wallet[WealthType.Diamond],
            scales = wallet[WealthType.DragonScales],
            scales2 = wallet[WealthType.DragonScales2],
            scales3 = wallet[WealthType.DragonScales3],
            light_key = wallet[WealthType.LightKey],
            portal = wallet[WealthType.Portal],
            skull = wallet[WealthType.Skull],
            daily = player.State<DailyVisits>().FreeStarts(),
            honor = wallet[WealthType.Honor],
            trophy = wallet[WealthType.Trophy],
            seal = wallet[WealthType.Seal],
            challenge_ticket = wallet[WealthType.ChallengeTicket],
            lottery30 = wallet[WealthType.Lottery30],
            mileage = wallet.Mileage,
            tavro = wallet.Tavro,
            bnb = wallet.Bnb,
            stamina_update_time = wallet.RefilledAt(WealthType.Crystal),
            gcrystal_update_time = wallet.RefilledAt(WealthType.Crystal),
            dagger_update_time = wallet.RefilledAt(WealthType.Dagger),
            challenge_ticket_update_time = wallet.RefilledAt(WealthType.ChallengeTicket),
        };
    }
}
