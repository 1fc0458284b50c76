/*
 * Supplies comparisons for sorting heroes by grade, index, a single ability value or suitability
 * for equipping. The ability comparisons differ only in the selector they hand to CompareStat,
 * while EquipItemComparison compares the tuples made by EquipRank.
 */
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// Comparisons for sorting lists of heroes. All but the last put the lower value first.
public partial class NCardInstance : IComparable<NCardInstance>
{
    public static int DefaultComparison(NCardInstance a, NCardInstance b) => a.GetCardGrade().CompareTo(b.GetCardGrade());

    public static int CardIndexComparison(NCardInstance a, NCardInstance b) => a.m_CardIndex.CompareTo(b.m_CardIndex);

    public static int AttackComparison(NCardInstance a, NCardInstance b) => CompareStat(a, b, stats => stats.m_InitAD);

    public static int MagicComparison(NCardInstance a, NCardInstance b) => CompareStat(a, b, stats => stats.m_InitAP);

    public static int DefenceComparison(NCardInstance a, NCardInstance b) => CompareStat(a, b, stats => stats.m_InitArmor);

    public static int RegistComparison(NCardInstance a, NCardInstance b) => CompareStat(a, b, stats => stats.m_InitResist);

    public static int LifeComparison(NCardInstance a, NCardInstance b) => CompareStat(a, b, stats => stats.m_InitHP);

    public static int ManaComparison(NCardInstance a, NCardInstance b) => CompareStat(a, b, stats => stats.m_InitMana);

    public static int CriticalComparison(NCardInstance a, NCardInstance b) => CompareStat(a, b, stats => stats.m_InitFatalChance);

    /// <summary>The order in which heroes are offered for equipping: decks, then the guild troop, then the strongest of the rest.</summary>
    public static int EquipItemComparison(NCardInstance a, NCardInstance b) => a.EquipRank().CompareTo(b.EquipRank());

    /// <summary>
    /// The natural order goes by table index, so 0 means the same kind of hero, not the same owned
    /// one. Null sorts first.
    /// </summary>
    public int CompareTo(NCardInstance? other) => other is null ? 1 : CardIndexComparison(this, other);

    /// <summary>
    /// A hero without ability data yields null, which Nullable.Compare places below any number; two
    /// such heroes tie.
    /// </summary>
    private static int CompareStat(NCardInstance a, NCardInstance b, Func<NAbilityData, double> stat) =>
        Nullable.Compare<double>(a.GetAbilityData() is { } x ? stat(x) : null, b.GetAbilityData() is { } y ? stat(y) : null);

    /// <summary>
    /// Tuples compare from left to right, and negated values put the higher first: grade 6 becomes
    /// -6 and precedes -5. Troop comes before grade, so a grade 5 hero in troop 1 precedes a grade
    /// 6 hero in troop 2. A hero in both a deck and the guild troop ranks with the decks.
    /// </summary>
    private (int Place, int Troop, int Grade, int Exp, int Enhance, int Job) EquipRank() =>
        IsEquipDeck || IsSendTroop
            ? (IsEquipDeck ? 0 : 1, (int)GetTroopNo(TroopType.Troop_Base), -GetCardGrade(), 0, 0, 0)
            : (2, 0, -GetCardGrade(), -m_CardExp, -GetCardEnhance(), (int)GetJobType());
}
