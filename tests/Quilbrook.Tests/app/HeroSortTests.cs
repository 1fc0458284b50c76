using GameSort;
using Quilbrook.Heroes;
using Quilbrook.Tools;

namespace Quilbrook.Tests.App;

/// <summary>The collection book's order of two hero rows: by a stat's product with its growth factor, then by initial grade.</summary>
public sealed class HeroSortTests : BattleTest
{
    [Theory]
    // attack × factor of a and of b, their initial grades, the key, high first, the comparison
    [InlineData(10, 2f, 20, 1f, 3, 5, SortType.Attack, true, 1)] // equal attack: the higher grade first
    [InlineData(10, 2f, 20, 1f, 3, 5, SortType.Attack, false, -1)] // equal attack, low first: the lower grade first
    [InlineData(21, 1f, 10, 2f, 3, 5, SortType.Attack, true, -1)] // a little more attack wins over the grade
    [InlineData(21, 1f, 10, 2f, 3, 5, SortType.Attack, false, 1)]
    [InlineData(10, 2f, 10, 2f, 4, 4, SortType.Attack, true, 0)] // equal in both
    [InlineData(90, 1f, 10, 1f, 3, 5, SortType.Name, true, 1)] // a key of no stat: the grade alone
    public void HeroesTieOnTheirInitialGrade(
        int attackA,
        float factorA,
        int attackB,
        float factorB,
        int gradeA,
        int gradeB,
        SortType key,
        bool highFirst,
        int expected
    ) => Assert.Equal(expected, SortTool.CardAbilitySort(Hero(attackA, factorA, gradeA), Hero(attackB, factorB, gradeB), key, highFirst));

    private NCardData Hero(int attack, float factor, int grade)
    {
        var growth = Rows.Add(new NCardFactorData { m_FactorIndex = Rows.NextId(), m_FactorAD = factor });
        return Rows.Card(
            Fighter.Knight,
            card =>
            {
                card.m_AbilityData!.m_InitAD = attack;
                (card.m_InitGrade, card.m_CardFactorId) = (grade, growth.m_FactorIndex);
            }
        );
    }
}
