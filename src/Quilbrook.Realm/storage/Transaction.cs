namespace Quilbrook.Realm;

/// <summary>The realm as one request or order sees it. What it changes is stored together, or not at all.</summary>
public sealed class Transaction
{
    private const ulong Nobody = 0;

    private readonly Records shared;
    private readonly Dictionary<ulong, Player> players = [];
    private readonly DuelRoomServer? duels;
    private readonly List<Action> afterCommit = [];

    private readonly Func<bool> admitsSignUp;
    private readonly RealmTime time;

    internal Transaction(
        Store store,
        RealmOptions options,
        RealmDice dice,
        string zone,
        RealmTime time,
        DuelRoomServer? duels = null,
        Func<bool>? admitsSignUp = null
    )
    {
        (Store, Options, Dice, Zone, this.time, this.duels) = (store, options, dice, zone, time, duels);
        this.admitsSignUp = admitsSignUp ?? (() => true);
        shared = new Records(store, Nobody);
        Now = time.At(Shared<RealmClock>().Lead);
    }

    public RealmOptions Options { get; }

    public RealmDice Dice { get; }

    /// <summary>The zone whose address the request came to.</summary>
    public string Zone { get; }

    /// <summary>The realm's time, which has no time zone and stands still during the transaction.</summary>
    public DateTime Now { get; }

    internal Store Store { get; }

    /// <summary>The live duel's rooms, as this transaction sees them: what it changes there happens once it is stored.</summary>
    public DuelRooms Duels => new(duels ?? throw new InvalidOperationException("No duel room server runs here."), this);

    /// <summary>Whether a duel room server runs beside this game server, as it does beside the realm's.</summary>
    public bool RunsDuels => duels is not null;

    /// <summary>Counts an account made for the caller, unless its address has made too many of late.</summary>
    public bool AdmitsSignUp() => admitsSignUp();

    /// <summary>A piece of state that belongs to no one account, such as the guilds, stored under its class's name alone.</summary>
    public T Shared<T>()
        where T : class, new() => shared.Get<T>();

    public Player? FindPlayer(ulong seq) => FindPlayer(query: $"SELECT seq FROM accounts WHERE seq = {seq}");

    public Player? FindPlayerNamed(string? nickname) => FindPlayer(query: $"SELECT seq FROM accounts WHERE nickname = {nickname}");

    /// <summary>The account of this zone that logs in with the id.</summary>
    public Player? FindPlayerKnownAs(string? socialId) =>
        FindPlayer(query: $"SELECT seq FROM accounts WHERE zone = {Zone} AND social_id = {socialId}");

    internal Player? FindPlayer(FormattableString query) => Store.Value<ulong>(query) is var seq and not Nobody ? Open(seq) : null;

    /// <summary>Does something outside the database once the transaction is stored, and not at all when it is undone.</summary>
    public void AfterCommit(Action change) => afterCommit.Add(change);

    /// <summary>Does what waited for the transaction to be stored, in the order it was asked.</summary>
    internal void Committed()
    {
        // The socket servers read the clock as the stored transactions leave it, at once.
        time.Lead = Shared<RealmClock>().Lead;
        foreach (var change in afterCommit)
            Log.Guard(change, "A change after a transaction");
    }

    internal void Save()
    {
        shared.Save();
        foreach (var player in players.Values.ToList())
            if (player.Records.Save() is { Count: > 0 } changed)
                AccountIndex.Refresh(player, changed);
    }

    /// <summary>Writes what changed so far of the states that lists are made from, so that the lists show it; the transaction may still be undone.</summary>
    internal void SaveListed()
    {
        foreach (var player in players.Values.ToList())
            if (player.Records.Save(AccountIndex.Sources) is { Count: > 0 } changed)
                AccountIndex.Refresh(player, changed);
    }

    private Player Open(ulong seq) => players.TryGetValue(seq, out var player) ? player : players[seq] = new Player(this, seq);
}

/// <summary>How far the control port has moved the realm's clock.</summary>
public sealed class RealmClock
{
    public TimeSpan Lead;
}
