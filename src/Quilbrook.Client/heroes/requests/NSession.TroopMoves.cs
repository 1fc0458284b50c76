using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.User;

namespace Quilbrook.Net;

// Carrying out a deck change that the server has accepted, in the store and on the screen.
public partial class NSession
{
    private const uint FirstTroopChangeAchievement = 80001;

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
        var oldSlot = hero.GetDeckSlotPos(troopType, troopsNo);
        var notice =
            slot == 0 ? "Message_Troop_Out"
            : hero.GetDeckSlotPos(troopType, GetTroopNum(troopType)) != 0 ? "Message_Troop_Swap"
            : "Message_Troop_In";
        Move(hero, slot);
        if (occupant is not null && occupant != hero)
            Move(occupant, oldSlot);

        ShowDeckChange(hero, troopsNo, slot, redisplay);
        if (print)
            NNotice.Show(notice);
        if (slot == 0)
        {
            NSceneHeroRootGui.sm_Instance?.SetHeroDetailMode(NHeroDetailMode.Deck);
            NUserInstance.sm_Instance?.RemoveSkillMacro(troopType, troopsNo, hero.GetCardGroup());
        }
        ReportDeckStrength(IHeroTargets.Now);
        if (NAchieveInven.sm_Instance?.FindAchieveInstances(FirstTroopChangeAchievement) is { Step: not 0 })
            NUserInstance.sm_Instance?.Account1stDone(NAccount1st.TroopChange);

        void Move(NCardInstance moved, int to)
        {
            OwnedHeroes?.Withdraw(moved, to == 0 ? troopsNo : NTroopsNo.TroopsNo_None);
            moved.SetDeckSlotPos(troopType, troopsNo, to);
            OwnedHeroes?.TroopJoin(moved);
            NHeroDeckInvenGui.sm_Instance?.UpdateHeroDeckInven(moved);
        }
    }

    /// <summary>The other heroes on the stage.</summary>
    private static List<NPlayer> PartnersOf(NPlayer unit) =>
        [.. NHeroManager.sm_Instance?.m_PlayerList.Where(other => other != unit && other.m_CardInstance is not null) ?? []];

    private void ShowDeckChange(NCardInstance hero, NTroopsNo troopsNo, int slot, bool redisplay)
    {
        NHeroDeckInfoGui.sm_Instance?.ClearTroopInGuiList();
        NHeroDeckInfoGui.sm_Instance?.SetDeckInfoGui(troopsNo);
        NSceneInvadeRootGui.sm_Instance?.ClearTroopInGuiList();
        NSceneInvadeRootGui.sm_Instance?.SetDeckInfoGui(troopsNo);
        if (redisplay)
        {
            // The deck is not spawned while the scene counts as showing a detail.
            var action = m_SessionAction;
            if (action == NSessionAction.SessionAction_HeroDetail)
                m_SessionAction = NSessionAction.SessionAction_None;
            RedisplayDeck(troopsNo);
            m_SessionAction = action;
            if (slot == 0)
                NHeroManager.sm_Instance?.SetCameraForDirectDetail();
        }
        NRtHeroManager.sm_Instance?.SetActivePlayerSelectGui(true);
        if (slot > 0 && NHeroManager.sm_Instance?.FindPlayer(hero.Card_Seq) is { } arrival && PartnersOf(arrival) is [_, ..] partners)
            NCardEmotionManager.sm_Instance?.FeelEmotion(partners, NEmotion.PartnerIn, true, arrival, true);
        IHeroListTargets.Now.ShowHeroDetail(hero);
    }

    private static void RedisplayDeck(NTroopsNo troopsNo)
    {
        if (NHeroManager.sm_Instance is not { } scene)
            return;
        scene.SetSpawnDeckList(troopsNo);
        if (scene.m_DirectDetail)
            scene.SetCameraForDirectDetail();
    }
}
