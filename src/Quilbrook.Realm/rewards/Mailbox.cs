namespace Quilbrook.Realm;

/// <summary>Prizes that were sent by post and wait to be collected.</summary>
public sealed class Mailbox : PlayerState
{
    public List<Letter> Letters = [];
    public ulong LastSeq;

    /// <summary>Draws a reward row, and sends each prize in a letter of its own.</summary>
    public void Send(NRewardData? row)
    {
        foreach (var prize in Owner.Dice.Draw(Require(row, ERROR_WRONG_REWARD_XML_DATA)))
            Letters.Add(new(++LastSeq, prize, Owner.Now));
    }

    public sealed record Letter(ulong Seq, Prize Prize, DateTime Sent);
}
