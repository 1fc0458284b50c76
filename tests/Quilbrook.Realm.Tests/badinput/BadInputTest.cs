using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using Tavro;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The numbers of what one of the two accounts owns: the deck's leader, another of its heroes and one outside it, and items.</summary>
public sealed record Holdings(
    ulong Seq,
    ulong Hero,
    ulong OtherHero,
    ulong Spare,
    ulong Sword,
    ulong WornSword,
    ulong LockedSword,
    ulong Crystal,
    ulong Ore,
    ulong Essence,
    ulong Box,
    ulong Tome
);

/// <summary>A request that the realm must refuse: its call, its body before the session is added, the code, and what is wrong with it.</summary>
public sealed record BadRequest(string Call, string Body, WebResultCode Code, string Why)
{
    public override string ToString() => $"{Call}: {Why}";
}

/// <summary>
/// Two accounts that own some of everything, and requests that must be refused. Each is posted as a client's body arrives,
/// enciphered, through the realm's dispatch; it must be answered with its code and leave both accounts and the realm's
/// shared state exactly as they were. An area's tests list their bad requests in a table of their own.
/// </summary>
public abstract class BadInputTest : RealmTest
{
    private const string Rival = "rival";
    private const string Guest = "guest";
    private const int Sword = 1011;
    private const int DevilCrystal = 8101;
    private const int Ore = 2401;
    private const int FireEssence = 201;
    private const int StorageChest = 301;
    private const int TomeOfLore = 303;

    /// <summary>A number that no account's hero, item, guild or listing has.</summary>
    protected const ulong Missing = 999_999_999;

    protected BadInputTest()
    {
        Login(Rival);
        With(player => player.Nickname = "Rival");
        Theirs = Furnish();
        Login(Guest);
        With(player => player.Nickname = "Guest");
        Mine = Furnish();
    }

    /// <summary>What the account that sends the requests owns.</summary>
    protected Holdings Mine { get; }

    /// <summary>What the other account owns, which no request of the first may touch.</summary>
    protected Holdings Theirs { get; }

    /// <summary>A request of this call whose body is the packet, edited as JSON where a field must hold what its type cannot.</summary>
    protected static BadRequest Bad<TRequest, TResponse>(
        NetProxy<TRequest, TResponse> call,
        WebResultCode code,
        string why,
        Action<JObject>? edit = null
    )
        where TRequest : RequestPacketHeader, new()
        where TResponse : ResponsePacketHeader, new()
    {
        var body = JObject.Parse(PacketText.Write(call.SendPacket));
        // The packet took the header of a client that is not signed in; the caller's is added as it is sent.
        body.Remove("session_key");
        body.Remove("cookie");
        edit?.Invoke(body);
        return new(call.PacketName, body.ToString(Formatting.None), code, why);
    }

    /// <summary>Requests of this call whose bodies do not parse as its packet, or that a client of the caller would not send.</summary>
    protected static IEnumerable<BadRequest> Malformed(string call) =>
        [
            new(call, "{\"card_seq\":", PacketError, "a body cut off"),
            new(call, "[1, 2]", PacketError, "a list for a body"),
            new(call, "\"text\"", PacketError, "a string for a body"),
            new(call, "{\"session_key\":\"stale\"}", ERROR_SESSION_KEY_EXPIRE, "a session that is not the caller's"),
            new(call, "{\"session_key\":null}", ERROR_SESSION_KEY_EXPIRE, "no session"),
            new(call, "{\"cookie\":\"another game's\"}", ERROR_INVAILD_COOKIE, "a cookie of another client"),
        ];

    /// <summary>Sends each request, and fails with every one that was not refused with its code or that changed what is stored.</summary>
    protected void AllRefused(params IEnumerable<BadRequest> requests)
    {
        List<string> faults = [];
        foreach (var request in requests)
        {
            var before = Snapshot();
            var code = Send(request.Call, request.Body).ret_code;
            if (code != request.Code)
                faults.Add($"{request}: answered {code}, not {request.Code}");
            if (!Snapshot().SequenceEqual(before))
            {
                faults.Add($"{request}: changed what is stored");
                PutBack(before);
            }
        }
        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>Posts a body to a call's address for the account that sends the requests, as its client would.</summary>
    protected ResponsePacketHeader Send(string call, string body)
    {
        var json = JsonBody(body) is { } packet ? Signed(packet) : body;
        var sent = NConstantsCS.Restriction.UsePacketEncrypt ? AES256Cipher.AES_encrypt(json) : json;
        return Game.Answer(Gateway.MainZone, call, sent);
    }

    /// <summary>Every stored row, accounts, their lists and the realm's shared state included, in one order.</summary>
    protected List<string> Snapshot() =>
        [
            .. Store.Column<string>(
                $"SELECT 'r' || char(31) || owner || char(31) || kind || char(31) || body FROM records ORDER BY owner, kind"
            ),
            .. Store.Column<string>(
                $"SELECT 'a' || char(31) || seq || char(31) || zone || char(31) || social_id || char(31) || ifnull(nickname, '') || char(31) || ifnull(session_hash, '') || char(31) || login_order FROM accounts ORDER BY seq"
            ),
            .. Store.Column<string>(
                $"SELECT 'l' || char(31) || owner || char(31) || kind || char(31) || list || char(31) || key || char(31) || tie FROM listings ORDER BY owner, kind, list"
            ),
        ];

    /// <summary>The stored state of one account.</summary>
    protected List<string> StoredOf(ulong seq) =>
        Store.Column<string>($"SELECT kind || ' ' || body FROM records WHERE owner = {seq} ORDER BY kind");

    /// <summary>Puts everything back as a snapshot had it, after a request that should have been refused was not.</summary>
    protected void PutBack(List<string> snapshot) =>
        Store.InTransaction(() =>
        {
            Store.Execute($"DELETE FROM records");
            Store.Execute($"DELETE FROM accounts");
            Store.Execute($"DELETE FROM listings");
            foreach (var line in snapshot.Select(line => line.Split('\u001f')))
                if (line is ["r", var owner, var kind, var body])
                    Store.Execute($"INSERT INTO records (owner, kind, body) VALUES ({long.Parse(owner)}, {kind}, {body})");
                else if (line is ["l", var holder, var index, var list, var key, var tie])
                    Store.Execute(
                        $"INSERT INTO listings VALUES ({long.Parse(holder)}, {index}, {list}, {long.Parse(key)}, {long.Parse(tie)})"
                    );
                else if (line is ["a", var seq, var zone, var socialId, var nickname, var session, var order])
                    Store.Execute(
                        $"INSERT INTO accounts (seq, zone, social_id, nickname, session_hash, login_order) VALUES ({long.Parse(seq)}, {zone}, {socialId}, {(nickname is "" ? null : nickname)}, {(session is "" ? null : session)}, {long.Parse(order)})"
                    );
            return 0;
        });

    /// <summary>Gives the account that logged in last its pieces: the starter's heroes and items, and gear of each kind.</summary>
    private Holdings Furnish() =>
        With(player =>
        {
            var (bag, heroes) = (player.Items, player.Heroes.All);
            var (sword, worn, locked) = (bag.AddApart(Sword), bag.AddApart(Sword), bag.AddApart(Sword));
            (worn.card_seq, locked.is_lock) = (heroes[0].card_seq, 1);
            return new Holdings(
                player.Seq,
                heroes[0].card_seq,
                heroes[1].card_seq,
                heroes[5].card_seq,
                sword.item_seq,
                worn.item_seq,
                locked.item_seq,
                bag.AddApart(DevilCrystal).item_seq,
                bag.Add(Ore, 10)[0].Item.item_seq,
                bag.Add(FireEssence, 10)[0].Item.item_seq,
                bag.Add(StorageChest, 2)[0].Item.item_seq,
                bag.Add(TomeOfLore, 2)[0].Item.item_seq
            );
        });

    private static JObject? JsonBody(string body)
    {
        try
        {
            return JToken.Parse(body) as JObject;
        }
        catch (JsonReaderException)
        {
            return null;
        }
    }

    /// <summary>Adds the caller's session and the client's cookie, unless the body holds its own.</summary>
    private string Signed(JObject packet)
    {
        packet["session_key"] ??= SessionKey;
        packet["cookie"] ??= MConfig.ClientCookie;
        return packet.ToString(Formatting.None);
    }
}
