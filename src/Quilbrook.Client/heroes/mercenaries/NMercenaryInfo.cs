namespace Quilbrook.Heroes;

/// <summary>One mercenary as the client holds it: whose it is, the hero, and the gold a hire pays its owner.</summary>
public partial class NMercenaryInfo
{
    public string owner_nickname = "";
    public ulong owenr_seq;
    public NCardInstance? card;
    public uint downPayment;

    public void Clear() => (owner_nickname, owenr_seq, card, downPayment) = ("", 0, null, 0);
}
