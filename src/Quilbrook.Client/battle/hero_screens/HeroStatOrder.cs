using GameSort;
using Quilbrook.Battle;

namespace Quilbrook.Heroes;

/// <summary>The hero lists' order by a stat: as two built units have it with all that the heroes wear, or by the table without them.</summary>
public static class HeroStatOrder
{
    /// <summary>Compares two heroes by the stat that <paramref name="sort"/> names; 0 for a key that is no stat.</summary>
    public static int Compare(SortType sort, NCardInstance a, NCardInstance b, NPlayer? unitA, NPlayer? unitB)
    {
        return sort switch
        {
            SortType.Attack => ByStat(stats => stats.GetTotalAdMax(), NCardInstance.AttackComparison),
            SortType.Magic => ByStat(stats => stats.GetTotalApMax(), NCardInstance.MagicComparison),
            SortType.Defence => ByStat(stats => stats.GetTotalArmorMax(), NCardInstance.DefenceComparison),
            SortType.Regist => ByStat(stats => stats.GetTotalResistMax(), NCardInstance.RegistComparison),
            SortType.Life => ByStat(stats => stats.GetTotalLifeMax(), NCardInstance.LifeComparison),
            SortType.Mana => ByStat(stats => stats.GetTotalManaMax(), NCardInstance.ManaComparison),
            SortType.Critical => ByStat(stats => stats.GetTotalFatalChanceMax(), NCardInstance.CriticalComparison),
            _ => 0,
        };

        int ByStat(Func<NAbilityBase, double> stat, Comparison<NCardInstance> byTable)
        {
            if (unitA is null || unitB is null)
                return byTable(a, b);
            unitA.BuildPlayerNoModel(a);
            unitB.BuildPlayerNoModel(b);
            return stat(unitA.m_Ability).CompareTo(stat(unitB.m_Ability));
        }
    }
}
