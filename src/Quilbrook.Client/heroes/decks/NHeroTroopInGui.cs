using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The marker over a deck slot that the selected hero could take. A tap puts the hero there.</summary>
public partial class NHeroTroopInGui : NGuiAttachment
{
    private int m_DeckSlot;
    private NTroopsNo m_TroopsNo;
    private DeckPlacement? m_Placement;

    /// <summary>Counted from 1.</summary>
    public int DeckSlot => m_DeckSlot;

    public void InitTroopIn(int deckSlot, NTroopsNo troopsNo) =>
        (m_DeckSlot, m_TroopsNo, Node.Name) = (deckSlot, troopsNo, $"Place{deckSlot}");

    public virtual void OnClick_TroopIn()
    {
        if (NCardTroopInven.sm_Instance is not { } store || NCardTroopInven.SelectedHero is not { CardData: not null } hero)
        {
            NOkMessageBox.Show(NUtil.Localize("NotExistCard"), ClearTroopInGuiList);
            return;
        }
        m_Placement = DeckPlacement.Of(hero, m_TroopsNo, m_DeckSlot);
        m_Placement.Propose(store, FrontSlotCount);
    }

    public void ClearTroopInGuiList() => DeckPlacement.Abandon();

    public void _SendTroopsCardChange() => m_Placement?.Send();
}

/// <summary>Gives a node of a template the number of the deck slot that it stands for.</summary>
public partial class NHeroDeckSlotInfo : Component
{
    public int m_SlotNum;
}
