namespace Quilbrook.Realm;

/// <summary>
/// The live duel's room server as one transaction sees it: what it reads is as the rooms stand now, and what it changes is
/// done once the transaction is stored, so that a request that is refused later leaves the rooms as they were.
/// </summary>
public sealed class DuelRooms(DuelRoomServer server, Transaction transaction)
{
    public int Port => server.Port;

    public DuelOutcome? Outcome(ulong key) => server.Outcome(key);

    public IReadOnlyList<DuelRefusal> Refusals => server.Refusals.All;

    public DuelBot? BotSeated(ulong userSeq) => server.BotSeated(userSeq);

    /// <inheritdoc cref="DuelRoomServer.Open"/>
    public void Open(ulong key, int seed, DuelRoom.Seat first, DuelRoom.Seat second, ulong bot = 0) =>
        transaction.AfterCommit(() => server.Open(key, seed, first, second, bot));

    /// <inheritdoc cref="DuelRoomServer.Reopen"/>
    public void Reopen(ulong key, int seed, DuelRoom.Seat first, DuelRoom.Seat second) =>
        transaction.AfterCommit(() => server.Reopen(key, seed, first, second));

    /// <inheritdoc cref="DuelRoomServer.Leave"/>
    public void Leave(ulong key, ulong userSeq, bool departs = true) => transaction.AfterCommit(() => server.Leave(key, userSeq, departs));

    /// <inheritdoc cref="DuelRoomServer.Quit"/>
    public void Quit(ulong userSeq) => transaction.AfterCommit(() => server.Quit(userSeq));

    /// <inheritdoc cref="DuelRoomServer.Drop"/>
    public void Drop(ulong userSeq) => transaction.AfterCommit(() => server.Drop(userSeq));
}
