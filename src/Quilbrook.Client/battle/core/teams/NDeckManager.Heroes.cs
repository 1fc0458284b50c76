using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

// The steps that every deck's spawn is made of.
public partial class NDeckManager
{
    private static List<NCardInstance> DeckOf(TroopType troopType, NTroopsNo troopNo) =>
        [.. NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardArray(troopType, troopNo)?.OfType<NCardInstance>() ?? []];

    private static List<NCardInstance> DeckOrMaster(TroopType troopType) =>
        NCardTroopInven.sm_Instance?.m_TroopDic.EmptyTroop(troopType) == false
            ? DeckOf(troopType, FirstTroop)
            : StandIn(NUserInstance.sm_Instance?.MasterCardInst, troopType);

    /// <summary>Drops the troop's skill macros that name heroes who are no longer in it.</summary>
    private static void MatchMacros(List<NCardInstance> deck, TroopType troopType, NTroopsNo troopNo)
    {
        if (deck.Count > 0)
            NUserInstance.sm_Instance?.MatchSkillMacro([.. deck], troopType, troopNo);
    }

    /// <summary>Tested lazily, so that each hero sees the slots taken by those before it.</summary>
    private IEnumerable<NCardInstance> FitToFight(List<NCardInstance> deck, TroopType troopType, NTroopsNo troopNo) =>
        deck.Where(hero => IsSlotFreeFor(hero, troopType, troopNo) && !hero.GetPeriodEndCheck());

    private bool IsSlotFreeFor(NCardInstance? hero, TroopType troopType, NTroopsNo troopNo) =>
        hero?.CardData is not null && FindPlayerByDeckSlot(troopType, troopNo, hero.GetDeckSlotPos(troopType, troopNo)) is null;

    /// <summary>The unit gets a copy, so that nothing that befalls it reaches the inventory.</summary>
    private NPlayer? SpawnHero(NCardInstance hero, TroopType troopType, NTroopsNo troopNo, bool mirrored = false) =>
        SpawnPlayer(new NCardInstance(hero), false, false, NTeamFlag.User, troopType, troopNo, mirrored)?.m_Player;
}
