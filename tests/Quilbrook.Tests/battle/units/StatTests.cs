/*
 * Compares the totals that a unit's stat block reports with figures worked out from rows and cards
 * that the tests shape. The base opens an Adventure stage, so foes are scaled and marked as
 * monsters while heroes are not. Level, grade, enhancement and buffs are set and the getters read
 * at once; only regeneration and the account's power-up need time to pass. The last test measures
 * the memory that the getters allocate instead of their values.
 */
using System.Buffers;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests;

/// <summary>The stat block in a stage, where the foes are monsters.</summary>
public class StatTests() : BattleTest(NGameMode.Adventure)
{
    [Fact]
    public void StatsGrowWithTheLevelAndMonstersGetSevenTenths()
    {
        var growth = Rows.Add(
            new NCardFactorData
            {
                m_FactorIndex = Rows.NextId(),
                m_FactorAD = 10,
                m_FactorStamina = 2,
            }
        );
        NPlayer[] units = [Hero(shape: Grows), Foe(shape: Grows)];
        foreach (var unit in units)
            unit.m_CardInstance!.Level = 10;

        // At level 10 attack is 100 + 10 * 10 = 200, and 2 stamina a level add 200 life to 1000.
        // The monster gets seven tenths of each: 140 and 840.
        Assert.Equal([(200, 1200L), (140, 840L)], units.Select(unit => (unit.m_Ability.GetTotalAdMax(), unit.m_Ability.GetTotalLifeMax())));

        void Grows(NCardData card) => card.m_CardFactorId = growth.m_FactorIndex;
    }

    // The level that the growth factors multiply: base levels up to the cap, enhancement twice, and levels beyond the cap by grade.
    [Theory]
    [InlineData(NTeamFlag.User, 6, 34, 2, 30 + 10 + 4 * 5 + 4)]
    [InlineData(NTeamFlag.User, 5, 34, 2, 30 + 10 + 4 * 3 + 4)]
    [InlineData(NTeamFlag.User, 4, 31, 2, 30 + 10 + 1 * 2 + 1)]
    [InlineData(NTeamFlag.User, 4, 40, 0, 30 + 10)]
    [InlineData(NTeamFlag.User, 4, 12, 0, 12 + 10)]
    [InlineData(NTeamFlag.Enemy, 4, 40, 0, 40 + 10 + 10 * 2)]
    [InlineData(NTeamFlag.Enemy, 6, 34, 0, 34 + 10 + 4 * 5)]
    public void LevelsBeyondTheCapWeighByGradeAndOnlyMonstersPassTheCap(NTeamFlag side, int grade, int level, int steps, int expected)
    {
        var unit = side == NTeamFlag.User ? Hero(shape: card => card.m_InitGrade = grade) : Foe(shape: card => card.m_InitGrade = grade);
        var hero = unit.m_CardInstance!;
        (hero.m_CardTranscendence, hero.LevelNoLimit) = (steps, level);
        // Enhancement 5 counts twice, which is the 10 in every expected sum.
        hero.SetEnchance(5);

        // For grade 6 at level 34, the cap gives 30, enhancement 10, the four levels beyond weigh
        // five each, and they count once more as themselves: 64. Without transcendence steps a
        // hero at level 40 still counts as 30, while a monster counts all 40 and the weight of the
        // ten beyond.
        Assert.Equal(expected, unit.m_Ability.GetAbilityLevel());
    }

    [Fact]
    public void FlatAmountsAddBeforeTheSummedRatiosScale()
    {
        var unit = Hero();
        Give(unit, Rows.Buff(AD, 20, 25));
        Give(unit, Rows.Buff(AD, 0, 25));
        // (100 + 20) * (1 + 0.25 + 0.25) = 180. Ratios applied one after the other would give
        // 187.5.
        Assert.Equal(180, unit.m_Ability.GetTotalAdMax());

        Give(unit, Rows.Buff(AD, 0, -400));
        // The ratios now sum to -350 percent, which would turn the total negative; it stops at 0.
        Assert.Equal(0, unit.m_Ability.GetTotalAdMax());
    }

    [Fact]
    public void AMonsterWearsTheMarkerOfItsJobAndPaysForNoSkill()
    {
        (Fight.Stage.m_World, Fight.Stage.m_Chapter) = (NAdvStageDepth.World2, 3);
        var marker = Rows.Buff(MobWarriorMarker);
        Rows.Add(new NBuffData { m_BuffIndex = 82001, m_BuffTypeDataId = marker.m_BuffTypeDataId });
        // Spawned only after the stage and row 82001 are in place, as nothing here gives the foe
        // its marker by hand.
        var foe = Foe();
        foe.m_Ability.Mana = 0;

        // 700 is the monster's seven tenths of 1000 life; the 1005 comes on top and is not scaled
        // down.
        Assert.Equal((700 + 1005, 54), (foe.m_Ability.GetTotalLifeMax(), foe.m_Ability.GetTotalArmorMax()));
        Assert.Equal(NSkillPermission.SkillPermission_Success, foe.m_Ai.SkillPermission(Rows.Whirl));
    }

    [Fact]
    public void RegenerationCarriesFractionsAndStopsAtTheMaximum()
    {
        var stats = Hero(shape: card => (card.m_AbilityData!.m_InitHpRegen, card.m_AbilityData.m_InitManaRegen) = (2.5f, 40)).m_Ability;
        (stats.Hp, stats.Mana) = (500, 0);

        // The tenth beyond four seconds makes sure that the fourth is complete. Life gains 2.5 * 4
        // = 10, where cutting each second's gain to whole points would give 8; mana would gain 160
        // but stops at 100.
        StepSeconds(4.1f);

        Assert.Equal((510, 100), (stats.Hp, stats.Mana));
    }

    [Theory]
    [InlineData(NVitalDealType.AdDamage, 5000, 0)]
    [InlineData(NVitalDealType.Spend, 5000, 1)]
    [InlineData(NVitalDealType.Recover, -5000, 1000)]
    public void LifeStaysWithinItsBoundsAndOnlyHitsKill(NVitalDealType kind, int amount, int left)
    {
        var unit = Hero();
        // A hit may take the last point and disables the unit, spending leaves 1, and recovery,
        // which is passed as a negative amount, stops at the maximum of 1000.
        unit.TakeDamage(kind, amount, 0, notiBuff: true, null, null);

        Assert.Equal((left, left > 0), (unit.m_Ability.Hp, unit.IsEnabled));
    }

    [Fact]
    public void TheAccountsPowerUpStrengthensOwnHeroesUntilItExpires()
    {
        Rows.Add(
            new NBuffData
            {
                m_BuffIndex = 201001,
                m_BuffTypeDataId = Rows.Buff(AC_PowerUp).m_BuffTypeDataId,
                m_BuffPersent = 10,
            }
        );
        var (store, unit) = (NNetBuffInven.sm_Instance!, Hero());
        NCardTroopInven.sm_Instance!.Remove();
        // The end is set by the session's server time, two seconds ahead, so the three seconds
        // stepped below carry past it and the store must drop the entry by itself.
        store.AddBuffInst(new NetBuffInfo { buff_index = 201001, end_date = NSession.sm_Session!.GetServerTimeNow().AddSeconds(2) });
        StepFrames();

        NNetBuffInven.SetBuff(unit);
        Assert.Equal(110, unit.m_Ability.GetTotalAdMax());

        StepSeconds(3);
        Assert.Empty(store.m_NetBuffInstance);
    }

    [Fact]
    public void AComparisonSumsOnlyRowsOfItsOwnKind()
    {
        var sum = new NBuffCompare();

        // The second row is added only if the first was accepted, so both must be for this to
        // hold.
        Assert.True(Add(NBuffType.AD, enhance: 0) && Add(NBuffType.AD, enhance: 5));
        Assert.False(Add(NBuffType.Armor, enhance: 0));
        // 100 from the plain row and 115 from the one at enhancement 5; the refused Armor row adds
        // nothing.
        Assert.Equal(215, sum.Value);

        bool Add(NBuffType stat, int enhance) =>
            sum.SetAdd(Rows.Buff(stat, 100, kind: type => type.m_BuffDescType = NBuffDescType.Val), 0, enhance, 0, 1);
    }

    [Fact]
    public void QueriesAllocateNothingWhateverBuffIsOn()
    {
        var (unit, foe) = (Hero(), Foe());
        List<NBuffType> allocating = [];
        Allocations.WithoutCollections(() =>
        {
            foreach (var type in Enum.GetValues<NBuffType>())
            {
                var buff = new NBuffInstance();
                buff.InitBuffInst(
                    unit.m_Ability,
                    unit,
                    foe,
                    Rows.Buff(type, 1, 1),
                    new NSkillInstance(Rows.Slash),
                    null,
                    false,
                    default,
                    0
                );
                // The buff replaces the whole list, so each type is measured alone and an
                // allocation can be laid to it.
                unit.m_Ability.m_BuffInstList = [buff];
                // A first round outside the measurement, so that what is allocated only once does
                // not count.
                Ask(unit.m_Ability);
                // With the pool drained, a query that rents an array has to allocate it and is
                // caught; with a filled pool it would pass unnoticed.
                var dropped = EmptySharedPool();

                if (Allocations.Of(() => Ask(unit.m_Ability)) != 0)
                    allocating.Add(type);
                // Given back only after the measurement, which needs the pool empty.
                foreach (var array in dropped)
                    ArrayPool<NBuffInstance>.Shared.Return(array);
            }
        });

        // Joined into one string, so that a failure names the types that allocate.
        Assert.Equal("", string.Join(' ', allocating));

        // What a full collection leaves of the runtime's shared pool when memory runs short, as on a machine under load: nothing.
        static List<NBuffInstance[]> EmptySharedPool()
        {
            List<NBuffInstance[]> taken = [];
            for (var emptied = false; !emptied; )
            {
                // Rent allocates only when the pool has no array of that size left, so a rise in
                // the thread's count marks the end. The list's own growth falls after the second
                // reading and before the next first one, and is not mistaken for it.
                var before = GC.GetAllocatedBytesForCurrentThread();
                var array = ArrayPool<NBuffInstance>.Shared.Rent(1);
                emptied = GC.GetAllocatedBytesForCurrentThread() != before;
                taken.Add(array);
            }
            return taken;
        }

        // The single & evaluates all four state queries even when one is false; && would leave the
        // later ones unmeasured.
        static (float, bool) Ask(NAbilityBase stats) =>
            (
                stats.GetTotalLifeMax()
                    + stats.GetTotalManaMax()
                    + stats.GetTotalAdMax()
                    + stats.GetTotalApMax()
                    + stats.GetTotalArmorMax()
                    + stats.GetTotalResistMax()
                    + stats.GetTotalSpeedMax()
                    + stats.GetTotalAttSecMax()
                    + stats.GetTotalFatalChanceMax()
                    + stats.GetRecoverRate(),
                stats.GetEnableState() & stats.GetMoveEnableState() & stats.GetSkillEnableState() & stats.GetTargetEnableState()
            );
    }
}
