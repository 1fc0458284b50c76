using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Prizes and letters that were sent by post and wait to be collected.</summary>
public sealed class Mailbox : PlayerState
{
    /// <summary>How long a prize waits in the box, and a letter from another player.</summary>
    public static readonly TimeSpan PrizeKeeps = TimeSpan.FromDays(30);
    public static readonly TimeSpan LetterKeeps = TimeSpan.FromDays(7);

    /// <summary>The system sender that the post sender table names for a prize.</summary>
    public const ulong SystemSender = 3;

    public List<Letter> Letters = [];
    public ulong LastSeq;

    /// <summary>Draws a reward row, and sends each prize in a post of its own.</summary>
    /// <param name="arg1">What the kind of post names: an achievement, a day, a level.</param>
    public void Send(NRewardData? row, NPostType type = NPostType.Gift, ulong arg1 = 0)
    {
        foreach (var prize in Owner.Dice.Draw(Require(row, ERROR_WRONG_REWARD_XML_DATA)))
            Add(
                new Letter
                {
                    Prize = prize,
                    Type = type,
                    Arg1 = arg1,
                }
            );
    }

    /// <summary>Numbers a post and puts it into the box. One without an expiry keeps for the usual time.</summary>
    public Letter Add(Letter letter)
    {
        letter.Seq = ++LastSeq;
        letter.Sent = Owner.Now;
        if (letter.Expires == default)
            letter.Expires = Owner.Now + (letter.Prize is null ? LetterKeeps : PrizeKeeps);
        Letters.Add(letter);
        return letter;
    }

    /// <summary>The posts that have not yet expired.</summary>
    public IEnumerable<Letter> Live => Letters.Where(letter => letter.Expires == default || letter.Expires > Owner.Now);

    /// <summary>One of the player's own posts that has not expired, or null: a number that is gone or not the player's is ignored.</summary>
    public Letter? Find(ulong seq) => Live.FirstOrDefault(letter => letter.Seq == seq);

    public void Remove(Letter letter) => Letters.Remove(letter);

    /// <summary>One post. Posts kept before these fields existed never expire and come from the system.</summary>
    public sealed class Letter
    {
        public ulong Seq;
        public Prize? Prize;
        public DateTime Sent;
        public DateTime Expires;
        public NPostType Type = NPostType.Gift;
        public ulong SenderSeq = SystemSender;
        public string SenderName = "";
        public string Message = "";
        public ulong Arg1;
        public ulong Arg2;
        public bool IsRead;
    }
}
