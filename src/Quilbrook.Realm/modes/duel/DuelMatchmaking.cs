using System.Security.Cryptography;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Realm;

/// <summary>
/// The realm's queue for the live duel and the pairs it has made. Each player has 12 s to accept from the moment the realm
/// told that player of the pair, which the game counts as its ten seconds, and then the pair has a room; the clients have no
/// clock of their own while they wait for the other's accept, so the realm lets them go when it runs out.
/// </summary>
public sealed class DuelMatchmaking
{
    /// <summary>The game's ten seconds to accept, and a little for the accept to arrive.</summary>
    public static readonly TimeSpan AcceptTime = TimeSpan.FromSeconds(12);

    /// <summary>A waiting game asks every 5 s, so it learns of its pair that much later at most, and a little more.</summary>
    public static readonly TimeSpan AskTime = TimeSpan.FromSeconds(6);

    public List<Queued> Queue = [];
    public List<Pair> Pairs = [];

    public sealed class Queued
    {
        public ulong Seq;
        public bool Bot;
    }

    public sealed class Pair
    {
        public ulong First;
        public ulong Second;
        public bool FirstAccepted;
        public bool SecondAccepted;
        public ulong RoomKey;
        public int Seed;
        public DateTime MatchedAt;

        /// <summary>When each player was first told of the pair, from which its game counts its time to accept.</summary>
        public DateTime? FirstTold;
        public DateTime? SecondTold;
        public ulong Bot;

        public bool Holds(ulong seq) => First == seq || Second == seq;

        public ulong Other(ulong seq) => First == seq ? Second : First;

        public bool Accepted(ulong seq) => First == seq ? FirstAccepted : SecondAccepted;

        public bool BothAccepted => FirstAccepted && SecondAccepted;

        /// <summary>The first found plays red, the second blue.</summary>
        public PvpTeamFlag Team(ulong seq) => First == seq ? PvpTeamFlag.Red : PvpTeamFlag.Blue;

        /// <summary>The player has been told of the pair, if not before.</summary>
        public void Told(ulong seq, DateTime now)
        {
            if (First == seq)
                FirstTold ??= now;
            else
                SecondTold ??= now;
        }

        /// <summary>
        /// A player has not accepted within its time: counted from when it was told, or, for one not told yet, from the
        /// latest moment that its game's next question could have told it.
        /// </summary>
        public bool Lapsed(DateTime now) =>
            !BothAccepted
            && (
                !FirstAccepted && now - (FirstTold ?? MatchedAt + AskTime) > AcceptTime
                || !SecondAccepted && now - (SecondTold ?? MatchedAt + AskTime) > AcceptTime
            );

        public void Accept(ulong seq)
        {
            if (First == seq)
                FirstAccepted = true;
            else
                SecondAccepted = true;
        }
    }

    /// <summary>The transaction that opened the queue, whose rooms its pairs are in; not stored.</summary>
    private Transaction? transaction;

    public static DuelMatchmaking Of(Transaction transaction)
    {
        var queue = transaction.Shared<DuelMatchmaking>();
        queue.transaction = transaction;
        return queue;
    }

    public Pair? PairOf(ulong seq) => Pairs.Find(pair => pair.Holds(seq));

    /// <summary>
    /// Takes the account out of the queue and out of any pair, whose partner is let go; in the pair's room the account counts
    /// as gone, and the room stays until the partner's duel is settled.
    /// </summary>
    public void Leave(ulong seq)
    {
        Queue.RemoveAll(entry => entry.Seq == seq);
        if (PairOf(seq) is not { } pair)
            return;
        Pairs.Remove(pair);
        transaction!.Duels.Leave(pair.RoomKey, seq);
    }

    public void Enqueue(ulong seq, bool bot = false)
    {
        Leave(seq);
        Queue.Add(new() { Seq = seq, Bot = bot });
    }

    /// <summary>Pairs the account with whoever has waited longest; a bot accepts at once.</summary>
    public Pair? Match(ulong seq, DateTime now)
    {
        if (Queue.Find(entry => entry.Seq == seq) is null || Queue.Find(entry => entry.Seq != seq) is not { } other)
            return null;
        Queue.RemoveAll(entry => entry.Seq == seq || entry.Seq == other.Seq);
        var pair = new Pair
        {
            First = other.Seq,
            Second = seq,
            FirstAccepted = other.Bot,
            RoomKey = BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(8)) | 1,
            Seed = RandomNumberGenerator.GetInt32(1, int.MaxValue),
            MatchedAt = now,
            Bot = other.Bot ? other.Seq : 0,
        };
        Pairs.Add(pair);
        return pair;
    }

    /// <summary>Lets go of pairs that were not accepted in time.</summary>
    public void Expire(DateTime now) => Pairs.RemoveAll(pair => pair.Lapsed(now));
}
