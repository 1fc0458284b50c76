using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using Tavro;
using WebPacket;

namespace Quilbrook.Tests;

/// <summary>A realm in memory with one player logged in. Calls take the real path, cipher and JSON included, but no socket.</summary>
public abstract partial class RealmTest : EngineTest
{
    private readonly Store store = new(":memory:");
    private readonly HeldTime machine = new();
    private readonly RealmTime time;
    private readonly GameServer game;
    private readonly DuelRoomServer duels;
    private readonly ControlPort control;

    /// <summary>Runs on the game's own tables, to which a test may add rows. Classes nested in the test may add handlers.</summary>
    protected RealmTest()
    {
        MountContent();
        RealmContent.LoadTables();
        time = new RealmTime(machine);
        // The held clock moves only as the test moves it, so no stall of the process shows on it.
        duels = new DuelRoomServer(time, DuelRoomServer.Usual with { WatchesStalls = false });
        game = new GameServer(store, new RealmOptions { Seed = 1 }, GetType().GetNestedTypes(), duels, time);
        duels.Start();
        machine.Settled = () => duels.Idle;
        control = new ControlPort(game, new Switches());
        // The day's counts and check-in start again at midnight, which no test should meet by the time that it happens to run.
        control.Execute("clock noon");
    }

    /// <summary>Opens the baked content, whose tables the realm reads.</summary>
    private static partial void MountContent();

    /// <summary>
    /// The machine's clocks, which stand still while the test works, so that what a test sends comes at the moment that it
    /// means: the control port's clock order moves the realm's clocks, and the held time's advance the time that passes on
    /// the machine, by which its connections fall silent.
    /// </summary>
    protected HeldTime Machine => machine;

    /// <summary>The realm's game server, for the servers beside it.</summary>
    protected GameServer Game => game;

    /// <summary>The live duel's room server, on a loopback port of its own.</summary>
    protected DuelRoomServer Duels => duels;

    /// <summary>The realm's file, for a test that compares or puts back what is stored.</summary>
    protected Store Store => store;

    /// <summary>The key that calls carry. The first call logs a guest in when there is none.</summary>
    protected string? SessionKey { get; set; }

    public override void Dispose()
    {
        var refused = duels.Refusals.All;
        duels.Dispose();
        store.Dispose();
        base.Dispose();
        AssetLibrary.CloseAll();
        if (!forging)
            Assert.True(refused is [], $"The duel rooms refused an honest game's frames:\n{string.Join('\n', refused)}");
    }

    private bool forging;

    /// <summary>
    /// The test's games forge frames, which the duel rooms refuse; every other test's games are honest, and it fails on any
    /// frame that a room refused.
    /// </summary>
    protected void Forging() => forging = true;

    /// <summary>Logs a guest in, whose calls the following ones are.</summary>
    protected UserLogin.Response Login(string guest = "guest")
    {
        var reply = Call(new UserLogin { SendPacket = { social_id = guest, client_version = NConstantsCS.ClientVersion.CODE_VERSION } });
        SessionKey = reply.session_key;
        return reply;
    }

    /// <summary>Makes a call that must succeed.</summary>
    protected TResponse Call<TRequest, TResponse>(NetProxy<TRequest, TResponse> call)
        where TRequest : RequestPacketHeader, new()
        where TResponse : ResponsePacketHeader, new() => Call(call, WebResultCode.OK);

    /// <summary>Makes a call that must succeed, under the name that all tries of one request share.</summary>
    protected TResponse Call<TRequest, TResponse>(NetProxy<TRequest, TResponse> call, string requestId)
        where TRequest : RequestPacketHeader, new()
        where TResponse : ResponsePacketHeader, new() => Call(call, WebResultCode.OK, requestId);

    /// <summary>Makes a call that must be refused with this code and leave all stored state as it was.</summary>
    protected void Refused<TRequest, TResponse>(NetProxy<TRequest, TResponse> call, WebResultCode code)
        where TRequest : RequestPacketHeader, new()
        where TResponse : ResponsePacketHeader, new()
    {
        EnsureLogin();
        var before = Stored();
        Call(call, code);
        Assert.Equal(before, Stored());
    }

    /// <summary>Reads or arranges the player's state in a transaction of its own.</summary>
    protected T With<T>(Func<Player, T> work)
    {
        EnsureLogin();
        return game.Run(transaction => work(transaction.FindSignedIn(SessionKey)!));
    }

    protected void With(Action<Player> work) =>
        With(player =>
        {
            work(player);
            return player;
        });

    /// <summary>
    /// Gives the control port an order. One that moves the realm's clock waits, as a move of the machine's does, until the
    /// duel rooms have taken in what their games sent before it.
    /// </summary>
    protected string Order(string line)
    {
        EnsureLogin();
        if (line.StartsWith("clock ", StringComparison.Ordinal))
            machine.Settle();
        return control.Execute(line);
    }

    private TResponse Call<TRequest, TResponse>(NetProxy<TRequest, TResponse> call, WebResultCode expected, string? requestId = null)
        where TRequest : RequestPacketHeader, new()
        where TResponse : ResponsePacketHeader, new()
    {
        if (call is not UserLogin)
            EnsureLogin();
        (call.SendPacket.session_key, call.SendPacket.cookie) = (SessionKey, MConfig.ClientCookie);
        var reply = PacketText.Read<TResponse>(
            PacketText.Unwrap(GameServer.Seal(game.Answer(Gateway.MainZone, call.PacketName, call.BuildPacket(), requestId)))
        );
        Assert.Equal(expected, reply.ret_code);
        return reply;
    }

    private void EnsureLogin()
    {
        if (SessionKey is null)
            Login();
    }

    private List<string> Stored() => store.Column<string>($"SELECT owner || kind || body FROM records ORDER BY 1");
}
