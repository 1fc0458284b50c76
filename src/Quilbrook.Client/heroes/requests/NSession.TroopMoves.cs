using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Net;

// Carrying out a deck change that the server has accepted, in the store and on the screen.
public partial class NSession
{
    /// <summary>Moves a hero to a slot, or with slot 0 out of the deck. The slot's occupant takes its old place, or else leaves.</summary>
    public void ProcTroopCardChange(
        NCardInstance hero,
        NCardInstance? occupant,
        TroopType troopType,
        NTroopsNo troopsNo,
        byte slot,
        bool redisplay,
        bool print
    )
    {
        var targets = ITroopTargets.Now;
        var heroes = targets.Heroes.m_TroopDic;
        var oldSlot = hero.GetDeckSlotPos(troopType, troopsNo);
        var notice =
            slot == 0 ? "Message_Troop_Out"
            : hero.GetDeckSlotPos(troopType, GetTroopNum(troopType)) != 0 ? "Message_Troop_Swap"
            : "Message_Troop_In";
        Move(hero, slot);
        if (occupant is not null && occupant != hero)
            Move(occupant, oldSlot);

        ShowDeckChange(targets, hero, troopsNo, slot, redisplay);
        if (print)
            targets.Notice(notice);
        if (slot == 0)
        {
            targets.HeroScreen?.SetHeroDetailMode(NHeroDetailMode.Deck);
            targets.User.RemoveSkillMacro(troopType, troopsNo, hero.GetCardGroup());
        }
        targets.Achievements.DeckGrew();
        if (targets.Achievements.TroopChangedOnce())
            targets.User.Account1stDone(NAccount1st.TroopChange);

        void Move(NCardInstance moved, int to)
        {
            heroes.Withdraw(moved, to == 0 ? troopsNo : NTroopsNo.TroopsNo_None);
            moved.SetDeckSlotPos(troopType, troopsNo, to);
            heroes.TroopJoin(moved);
            targets.HeroList?.UpdateHeroDeckInven(moved);
        }
    }

    private void ShowDeckChange(ITroopTargets targets, NCardInstance hero, NTroopsNo troopsNo, int slot, bool redisplay)
    {
        targets.DeckInfo?.ClearTroopInGuiList();
        targets.DeckInfo?.SetDeckInfoGui(troopsNo);
        targets.Invade?.ClearTroopInGuiList();
        targets.Invade?.SetDeckInfoGui(troopsNo);
        if (redisplay)
        {
            // The deck is not spawned while the scene counts as showing a detail.
            var action = m_SessionAction;
            if (action == NSessionAction.SessionAction_HeroDetail)
                m_SessionAction = NSessionAction.SessionAction_None;
            targets.DeckStage?.RedisplayDeck(troopsNo);
            m_SessionAction = action;
            if (slot == 0)
                targets.DeckStage?.SetCameraForDirectDetail();
        }
        targets.HeroScene?.SetActivePlayerSelectGui(true);
        if (slot > 0)
            targets.DeckStage?.GreetArrival(hero.Card_Seq);
        targets.ShowHeroDetail(hero);
    }
}
