using System.Security.Cryptography;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Realm;

/// <summary>
/// The realm's queue for the live duel and the pairs it has made. A pair has 12 s to be accepted by both, and then a room;
/// the clients have no clock of their own while they wait for the other's accept, so the realm lets them go when it runs out.
/// </summary>
public sealed class DuelMatchmaking
{
    public static readonly TimeSpan AcceptTime = TimeSpan.FromSeconds(12);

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
        public ulong Bot;

        public bool Holds(ulong seq) => First == seq || Second == seq;

        public ulong Other(ulong seq) => First == seq ? Second : First;

        public bool Accepted(ulong seq) => First == seq ? FirstAccepted : SecondAccepted;

        public bool BothAccepted => FirstAccepted && SecondAccepted;

        /// <summary>The first found plays red, the second blue.</summary>
        public PvpTeamFlag Team(ulong seq) => First == seq ? PvpTeamFlag.Red : PvpTeamFlag.Blue;

        public void Accept(ulong seq)
        {
            if (First == seq)
                FirstAccepted = true;
            else
                SecondAccepted = true;
        }
    }

    public static DuelMatchmaking Of(Transaction transaction) => transaction.Shared<DuelMatchmaking>();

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
        DuelRoomServer.Shared.Leave(pair.RoomKey, seq);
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
    public void Expire(DateTime now) => Pairs.RemoveAll(pair => !pair.BothAccepted && now - pair.MatchedAt > AcceptTime);
}
