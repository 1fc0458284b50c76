using System.Net.Sockets;

namespace Quilbrook.Realm;

/// <summary>What answers the game's calls, the account hub's and the orders, with the socket servers beside them.</summary>
internal sealed class RealmServices : IDisposable
{
    /// <summary>
    /// The accounts that one source may make, guests' and the hub's together: a household's few at once, then one a minute.
    /// Each is a row that every later look at the realm's players could meet, and a hub sign-up costs a slow hash.
    /// </summary>
    private const int SignUpsAtOnce = 10;

    private static readonly TimeSpan SignUpPeriod = TimeSpan.FromMinutes(1);

    /// <summary>The accounts that one network may make, from however many of its addresses: a few households', then one each ten seconds.</summary>
    private const int NetworkSignUpsAtOnce = 30;

    private static readonly TimeSpan NetworkSignUpPeriod = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Wrong passwords for one name from one source that cost nothing, as a person's mistyping does; each after them doubles
    /// the wait before that source's next try of the name, from two seconds up to an hour.
    /// </summary>
    public const int FreeWrongPasswords = 5;

    /// <summary>Wrong passwords for one name from one network, from however many of its addresses, that cost nothing: a few households' mistyping.</summary>
    public const int FreeWrongPasswordsOfNetwork = 20;

    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(2),
        LongestWait = TimeSpan.FromHours(1);

    /// <param name="chatListener">Listens already, on the port that the chat kept.</param>
    /// <param name="duelListener">Listens already, on the port that the duel rooms kept.</param>
    private RealmServices(Store store, RealmOptions options, Switches switches, TcpListener chatListener, TcpListener duelListener)
    {
        var time = new RealmTime();
        Duels = new DuelRoomServer(time, listener: duelListener);
        bool Unthrottled() => switches.Unthrottled;
        var signUps = new SignUpLimit(
            new(SignUpsAtOnce, SignUpPeriod, time.Machine, Unthrottled),
            new(NetworkSignUpsAtOnce, NetworkSignUpPeriod, time.Machine, Unthrottled)
        );
        Game = new GameServer(store, options with { ChatPort = ChatServer.PortOf(chatListener) }, duels: Duels, time: time)
        {
            SignUps = signUps,
        };
        Chat = new ChatServer(Game, chatListener, unthrottled: Unthrottled);
        Hub = new AccountHub(
            store,
            signUps,
            new(FreeWrongPasswords, FirstWait, LongestWait, time.Machine, Unthrottled),
            new(FreeWrongPasswordsOfNetwork, FirstWait, LongestWait, time.Machine, Unthrottled)
        );
        Control = options.Control ? new ControlPort(Game, switches, Chat) : null;
    }

    public GameServer Game { get; }
    public AccountHub Hub { get; }
    public ChatServer Chat { get; }
    public DuelRoomServer Duels { get; }
    public ControlPort? Control { get; }

    /// <summary>
    /// Reads the tables while the realm's file gives the socket servers their ports and the seats their secret, then makes the
    /// servers and lets the socket servers take their clients, whose calls need both. The game server's first transactions read
    /// the tables, for the lists of accounts and the troops of the duels that a stop cut off, and a table that one thread reads
    /// while another fills it is read half: a duel's room opened again so took its heroes' life as 1 and refused every true ready.
    /// </summary>
    public static async Task<RealmServices> Open(Store store, RealmOptions options, Switches switches, BakedContent content)
    {
        var loading = Task.Run(() => RealmContent.Open(content));
        var (chat, duels) = await Task.Run(() =>
        {
            DuelSeatKey.Keep(store);
            return (ChatServer.Listen(store), KeptListener.Kept<DuelEndpoint>(store));
        });
        RealmServices services;
        try
        {
            await loading;
            services = new RealmServices(store, options, switches, chat, duels);
        }
        catch
        {
            chat.Stop();
            duels.Stop();
            throw;
        }
        services.Chat.Start();
        services.Duels.Start();
        Descriptors.Recount();
        return services;
    }

    public void Dispose()
    {
        Chat.Dispose();
        Duels.Dispose();
    }
}
