using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>Shows the battle power of the deck in use.</summary>
public partial class NHeroDeckAbilityGui : Component
{
    public required Label m_DeckTotalPower;

    public int Power { get; private set; }

    public void UpdateHeroDeckAbilityGui(TroopType troopType, bool emotion)
    {
        var deck = NCardTroopInven.sm_Instance is { } store ? store.m_TroopDic.GetDeckCardList(troopType, store.GetTroopsNo()) : [];
        var units = NHeroManager.sm_Instance?.m_PlayerList.Where(unit => unit.m_CardInstance is not null).ToList();
        Power = NCardManager.GetTotalDeckBattleAbility(deck, units, emotion);
        m_DeckTotalPower.Text = NUtil.Grouped(Power);
    }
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
