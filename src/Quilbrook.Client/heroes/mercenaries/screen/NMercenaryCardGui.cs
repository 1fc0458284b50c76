using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>One mercenary: the hero's card with its stats, the down payment, and the owner; a touch chooses it for hiring.</summary>
public partial class NMercenaryCardGui : Component
{
    public required NUpdateCardInstInfo m_Card;

    public NUpdateAbilityInfo? m_Ability;
    public Label? m_lbDownPayment;
    public Label? m_lbOwner;
    public Node? m_SelectMark;
    public Node? m_Empty;

    /// <summary>What is shown only beside a hero: the owner, the price and the stats.</summary>
    public Node? m_Details;

    /// <summary>An offer's price is known only once its record has been fetched.</summary>
    public bool m_ShowPrice = true;
    public bool m_NeedUpdate = true;
    public bool m_Select;

    private NMercenaryInfo? m_MercenaryInfo;

    public NMercenaryInfo? MercenaryInfo
    {
        get => m_MercenaryInfo;
        set => (m_MercenaryInfo, m_NeedUpdate) = (value, true);
    }

    public bool Select
    {
        get => m_Select;
        set => (m_Select, m_NeedUpdate) = (value, true);
    }

    private NMercenaryInfo Record => m_MercenaryInfo ??= new();

    public void SetOwner(string nickname) => (Record.owner_nickname, m_NeedUpdate) = (nickname, true);

    public void SetOwner(ulong userSeq) => (Record.owenr_seq, m_NeedUpdate) = (userSeq, true);

    public void SetCard(NCardInstance? hero) => (Record.card, m_NeedUpdate) = (hero, true);

    public void SetPayment(uint price) => (Record.downPayment, m_NeedUpdate) = (price, true);

    public void Clear() => (m_MercenaryInfo, m_NeedUpdate) = (null, true);

    protected override void OnFrame()
    {
        if (!m_NeedUpdate)
            return;
        m_NeedUpdate = false;
        Redraw();
    }

    /// <summary>Chooses this offer; its full record is asked for once and kept.</summary>
    public void OnClick_SelectMercenary()
    {
        if (m_MercenaryInfo is not { owenr_seq: not 0 and var owner, card: { } hero })
            return;
        if (NMercenaryInven.sm_Instance?.GetFriendMercenaryInfo(owner) is { } known)
            NMercenaryDlg.sm_Instance?.SetHireSelectMercenary(known);
        else
            NSession.Request(session => session.Process_FriendMercenaryInfo(owner, hero.Card_Seq));
    }
}
