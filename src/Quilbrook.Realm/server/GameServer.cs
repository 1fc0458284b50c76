using System.Net;
using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quilbrook.Data;
using Quilbrook.Net;
using Tavro;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Answers the game's calls, one at a time and each in one transaction. Whatever goes wrong becomes a result code.</summary>
public sealed class GameServer
{
    private static readonly JsonSerializerSettings ReplyFormat = new()
    {
        ContractResolver = WireContracts.Shared,
        NullValueHandling = NullValueHandling.Ignore,
        DateTimeZoneHandling = DateTimeZoneHandling.Unspecified,
    };

    private static readonly JsonSerializerSettings RequestFormat = new()
    {
        ContractResolver = WireContracts.Shared,
        NullValueHandling = NullValueHandling.Ignore,
    };

    /// <summary>How often accounts may be made from one place.</summary>
    public SignUpLimit? SignUps { get; init; }

    private readonly Store store;
    private readonly RealmOptions options;
    private readonly DuelRoomServer? duels;
    private readonly Handlers handlers;
    private readonly RealmDice dice;

    /// <param name="duels">The live duel's room server, which handlers reach through the transaction.</param>
    /// <param name="time">The realm's clocks, which the socket servers share; the machine's by default.</param>
    public GameServer(
        Store store,
        RealmOptions options,
        IEnumerable<Type>? moreHandlers = null,
        DuelRoomServer? duels = null,
        RealmTime? time = null
    )
    {
        (this.store, this.options, this.duels, Time) = (store, options, duels, time ?? new());
        handlers = new([.. typeof(GameServer).Assembly.GetTypes(), .. moreHandlers ?? []]);
        dice = new(options.Seed);
        Run(transaction =>
        {
            AccountIndex.Build(transaction);
            return 0;
        });
        if (duels is null)
            return;
        // A duel is stored as soon as its room has decided; one that a stop of the realm cut off counts for nothing.
        duels.Decided += room => Run(transaction => DuelHandlers.SettleRoom(transaction, room));
        Run(DuelHandlers.Recover);
    }

    /// <summary>The JSON of a reply.</summary>
    public static string Write(ResponsePacketHeader reply) => JsonConvert.SerializeObject(reply, ReplyFormat);

    /// <summary>A reply as it travels: enciphered and wrapped.</summary>
    public static string Seal(ResponsePacketHeader reply) =>
        NConstantsCS.Restriction.UsePacketEncrypt
            ? JsonConvert.SerializeObject(new PacketText.Envelope(AES256Cipher.AES_encrypt(Write(reply))))
            : Write(reply);

    public static ResponsePacketHeader Refuse(WebResultCode code) => new() { ret_code = code };

    /// <summary>Answers the body that was posted to a call's address.</summary>
    /// <param name="requestId">The client's name for the request, which its tries share; a request sent again gets the first answer.</param>
    /// <param name="from">The caller's address; none for a caller in the realm's own process.</param>
    public ResponsePacketHeader Answer(string zone, string call, string body, string? requestId = null, IPAddress? from = null)
    {
        try
        {
            var request = Read(body, Require(handlers.RequestType(call), ERROR_WRONG_COMMAND));
            Require(request.cookie == MConfig.ClientCookie, ERROR_INVAILD_COOKIE);
            return Run(transaction => handlers.Answer(transaction, request, requestId), zone, from);
        }
        catch (Refusal refusal)
        {
            return Refuse(refusal.Code);
        }
        catch (Exception fault)
        {
            Log.Exception(fault, $"The realm's handler of {call}");
            return Refuse(ERROR_DB_PO);
        }
    }

    /// <summary>Does any work on the realm's state in a transaction.</summary>
    public T Run<T>(Func<Transaction, T> work, string zone = Gateway.MainZone, IPAddress? from = null)
    {
        Transaction? transaction = null;
        return store.InTransaction(
            () =>
            {
                transaction = new Transaction(store, options, dice, zone, Time, duels, () => SignUps?.Admits(from) ?? true);
                var result = work(transaction);
                transaction.Save();
                return result;
            },
            committed: () => transaction!.Committed()
        );
    }

    /// <summary>The realm's clocks, as its stored transactions leave them.</summary>
    public RealmTime Time { get; }

    /// <summary>Does work on one account in a transaction of the account's own zone; nothing when there is no such account.</summary>
    public void RunFor(ulong seq, Action<Player> work)
    {
        if (store.InTransaction(() => store.Value<string>($"SELECT zone FROM accounts WHERE seq = {seq}")) is not { } zone)
            return;
        Run(
            transaction =>
            {
                if (transaction.FindPlayer(seq) is { } player)
                    work(player);
                return 0;
            },
            zone
        );
    }

    /// <summary>
    /// A member sent twice is refused (<see cref="WireJson"/>). A field sent as null keeps the packet's default, as if it had
    /// been left out like a client leaves it. A null in a list stands for nothing that a packet holds, and a value of the wrong
    /// kind for a flag or a number is none that a client writes, so such bodies are refused.
    /// </summary>
    private static RequestPacketHeader Read(string body, Type type)
    {
        try
        {
            var json = NConstantsCS.Restriction.UsePacketEncrypt ? AES256Cipher.AES_decrypt(body) : body;
            var tree = WireJson.Tree(json);
            Require(!HasEmptyEntry(tree) && WireTypes.Fit(tree, type), PacketError);
            return Require(JsonConvert.DeserializeObject(json, type, RequestFormat) as RequestPacketHeader, PacketError);
        }
        catch (Exception unreadable) when (unreadable is FormatException or CryptographicException or JsonException)
        {
            throw new Refusal(unreadable is JsonException ? PacketError : ERROR_WRONG_ASEKEY);
        }
    }

    private static bool HasEmptyEntry(JToken body) =>
        body is JContainer container && container.Descendants().Any(token => token.Type == JTokenType.Null && token.Parent is JArray);
}
