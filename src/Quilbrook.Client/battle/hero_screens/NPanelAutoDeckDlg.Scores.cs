using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Heroes.NPanelAutoDeckDlg.NAutoRolType;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Heroes;

// The battle's part of the automatic deck: each candidate's score for a role, by the stats of a figure built from it.
public partial class NPanelAutoDeckDlg
{
    /// <summary>How well a hero suits a role. Its stats are worked out on the given unit.</summary>
    public static long GetAutoRolScore(NCardInstance hero, NAutoRolType role, NPlayer unit)
    {
        unit.BuildPlayerNoModel(new NCardInstance(hero));
        var (stats, job, reach) = (unit.m_Ability, hero.GetJobType(), hero.CardData?.GetBaseTargetingType());
        var asFighter = (reach is NTargetingType.Melee or NTargetingType.MeleeSpot ? ReachBonus : 0) + Bonus(NJobType.Warrior);
        var forRange = reach == NTargetingType.Projectile ? ReachBonus : 0;
        var support = job is NJobType.Mage or NJobType.Hunter ? NCardManager.GetCardSupportAbility(hero) : 0;
        var fit = role switch
        {
            rol_ad => forRange + Bonus(NJobType.Hunter) + stats.GetTotalAdMax(),
            rol_ap => forRange + Bonus(NJobType.Mage) + stats.GetTotalApMax(),
            rol_support => forRange + Bonus(NJobType.Mage) + support + stats.GetTotalApMax(),
            rol_tanker => asFighter + stats.GetArmorMax() + stats.GetTotalResistMax() + stats.GetTotalLifeMax() / 10,
            rol_melee => asFighter + stats.GetTotalAdMax() + stats.GetTotalApMax(),
            _ => 0,
        };
        var score = fit + NCardManager.GetCardBattleAbility(hero, unit);
        stats.ClearAblilityEff();
        stats.ClearBuffInstALL();

        return StageTroopType == Troop_Dragon && OffTowerElement(hero.CardData) ? score / 2 : score;

        int Bonus(NJobType wanted) => job == wanted ? JobBonus : 0;
    }

    /// <summary>The best candidate that may join the deck. Sorting is the costly part, so it is only done for a new role.</summary>
    public static NCardInstance? FindBestCardInst(
        NAutoRolType autoRolType,
        NAutoRolType preRolType,
        List<NCardInstance> candidates,
        List<NCardInstance> deckList,
        TroopType troopType,
        NTroopsNo troopsNo
    )
    {
        // No hero is chosen where there is no unit on which to work the scores out.
        if (NCardData.GetDummyPlayer() is not { } unit)
            return null;
        if (autoRolType != preRolType)
            SortFor(autoRolType, candidates, unit);
        NCardData.ReturnDummyPlayer(unit);
        // In plain loops, as below: the query over the groups taken and the ordering by scores compiled their iterator and
        // sorter on the main thread in the frames in which the dialog first filled a deck, as the raid's deck was filled.
        var taken = new HashSet<int>();
        foreach (var hero in deckList)
            taken.Add(hero.GetCardGroup());
        foreach (var hero in IsInvasion ? OtherTroops(troopType, troopsNo) : [])
            taken.Add(hero.GetCardGroup());
        return candidates.Find(hero => CanFight(hero, troopType) && !taken.Contains(hero.GetCardGroup()));
    }

    /// <summary>The best score first, those of one score in the order they came. A score is far below 2^53, which a double holds exactly.</summary>
    private static void SortFor(NAutoRolType role, List<NCardInstance> candidates, NPlayer unit)
    {
        var ranked = InOrder.By(candidates, hero => -(double)GetAutoRolScore(hero, role, unit));
        candidates.Clear();
        candidates.AddRange(ranked);
    }
}
