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

    private RealmServices(Store store, RealmOptions options, Switches switches)
    {
        var chatListener = ChatServer.Listen(store);
        var time = new RealmTime();
        DuelSeatKey.Keep(store);
        Duels = new DuelRoomServer(time, listener: KeptListener.Kept<DuelEndpoint>(store));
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
    /// Reads the tables while the servers are made, and then lets the socket servers take their clients, whose calls need both.
    /// </summary>
    public static async Task<RealmServices> Open(Store store, RealmOptions options, Switches switches, BakedContent content)
    {
        var loading = Task.Run(() => RealmContent.Open(content));
        var services = await Task.Run(() => new RealmServices(store, options, switches));
        try
        {
            await loading;
        }
        catch
        {
            services.Dispose();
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
