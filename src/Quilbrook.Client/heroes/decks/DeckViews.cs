using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>Shows the battle power of the deck in use.</summary>
public partial class NHeroDeckAbilityGui : Component
{
    public required Label m_DeckTotalPower;

    public int Power { get; private set; }
}

/// <summary>Lists the cards of the selected base deck.</summary>
public partial class NSelectDeckViewGui : NAddScrollViewItem
{
    public void StartUpdateGui()
    {
        StopAllRoutines();
        StartRoutine(UpdateGuiCo());
    }

    private IEnumerator UpdateGuiCo()
    {
        UnActiveChild();
        yield return Wait.EndOfFrame;
        if (NCardTroopInven.sm_Instance is { } store)
            Fill<NUpdateCardInstInfo, NCardInstance>(store.GetTroop(TroopType.Troop_Base, out _), (card, hero) => card.Card_Inst = hero);
        ResetPosition();
    }
}
