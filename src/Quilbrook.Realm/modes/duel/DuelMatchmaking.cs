using System.Security.Cryptography;
using Quilbrook.Battle;

namespace Quilbrook.Realm;

/// <summary>
/// The realm's queue for the live duel and the pairs it has made. Both players have the same ten seconds to accept, from the
/// moment the realm paired them, and each game is told when they end, so that both count the same window down together
/// however late its next question told it of the pair; then the pair has a room. The clients have no clock of their own while
/// they wait for the other's accept, so the realm lets them go when the window is over.
/// </summary>
public sealed class DuelMatchmaking
{
    /// <summary>The games' ten seconds to accept.</summary>
    public static readonly TimeSpan AcceptTime = TimeSpan.FromSeconds(10);

    /// <summary>An accept sent as the window closes is still on its way.</summary>
    public static readonly TimeSpan AcceptSlack = TimeSpan.FromSeconds(2);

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

        /// <summary>A player who let go once the window was over, while the other, who had not accepted either, is still paired.</summary>
        public ulong Gone;

        /// <summary>When both players' time to accept ends.</summary>
        public DateTime AcceptBy => MatchedAt + AcceptTime;

        public bool Holds(ulong seq) => seq != Gone && (First == seq || Second == seq);

        public ulong Other(ulong seq) => First == seq ? Second : First;

        public bool Accepted(ulong seq) => First == seq ? FirstAccepted : SecondAccepted;

        public bool BothAccepted => FirstAccepted && SecondAccepted;

        /// <summary>The first found plays red, the second blue.</summary>
        public PvpTeamFlag Team(ulong seq) => First == seq ? PvpTeamFlag.Red : PvpTeamFlag.Blue;

        /// <summary>A player has not accepted within the pair's time.</summary>
        public bool Lapsed(DateTime now) => !BothAccepted && now > AcceptBy + AcceptSlack;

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
    /// as gone, and the room stays until the partner's duel is settled. A game lets go of a pair that neither accepted when its
    /// window runs out, and the other game does when its own count reaches the same end a moment later: told of no pair in
    /// between, that game would look for another opponent. So once the window is over, such a partner stays paired until its
    /// game lets go too or the pair lapses.
    /// </summary>
    public void Leave(ulong seq)
    {
        Queue.RemoveAll(entry => entry.Seq == seq);
        if (PairOf(seq) is not { } pair)
            return;
        if (pair.Gone == 0 && !pair.Accepted(pair.Other(seq)) && transaction!.Now >= pair.AcceptBy)
            pair.Gone = seq;
        else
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
