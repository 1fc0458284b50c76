/*
 * Checks what a side of a battle does with its units: choosing lines and targets, crediting
 * damage, handing out buffs, reckoning power, keeping units apart, and showing ground marks and
 * damage numbers. The constructor runs before every test case and sets up five heroes in slots 1
 * to 5 against a wave of one monster. Tests start the fight before they use Heroes or Foes, except
 * the one on power, which works on bare cards. Groups of units are written as strings of slot
 * digits, which InSlots turns into units and Slots turns back.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Tests.Battle;

public sealed class SideTests : StageTest
{
    public SideTests()
    {
        foreach (var slot in new[] { 1, 2, 3, 4, 5 })
            Enlist(slot);
        AddWave([Monster()]);
    }

    /// <summary>
    /// Slots 1 and 2 form the front line and 3 to 5 the back. With 1 and 2 down, both lines answer
    /// "345". With all down the result is empty instead of passing back and forth, and force
    /// returns a line's own members even when they have fallen.
    /// </summary>
    [Theory]
    [InlineData("", false, "12", "345")]
    [InlineData("12", false, "345", "345")]
    [InlineData("345", false, "12", "12")]
    [InlineData("12345", false, "", "")]
    [InlineData("12345", true, "12", "345")]
    public void AnEmptyLineFallsBackOnTheOtherOnce(string fallen, bool force, string front, string back)
    {
        BeginFight();
        Fell(InSlots(fallen));

        Assert.Equal((front, back), (Slots(Heroes.GetFrontLine(force)), Slots(Heroes.GetBackLine(force))));
    }

    /// <summary>
    /// Hero 2 is the fallen one. A range or count of 0 sets no limit, and a range of 3 still
    /// reaches the hero at exactly 3. By these cases includeDead does not bring hero 2 in, and
    /// together with onlyDead it leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 0, "", false, "1345")]
    [InlineData(false, true, 3, 0, "", true, "31")]
    [InlineData(true, false, 0, 0, "", false, "2")]
    [InlineData(true, true, 0, 0, "", false, "")]
    [InlineData(false, false, 0, 2, "", false, "13")]
    [InlineData(false, false, 0, 2, "54", false, "541")]
    public void ASearchFiltersOrdersAndCounts(
        bool onlyDead,
        bool includeDead,
        float range,
        int count,
        string held,
        bool farFirst,
        string found
    )
    {
        BeginFight();
        // Each hero stands as far from the origin as its slot number, so the found slots show the
        // order by distance directly.
        Heroes.Units.ForEach(hero => hero.Node.Position = Vector3.Right * hero.GetDeckSlotIdx());
        Fell(InSlots("2"));
        // The list is both input and output. Units already held stay in front and are not found
        // twice: "54" with a count of 2 still gains the nearest, hero 1.
        var targets = InSlots(held);

        Heroes.SearchPlayer(onlyDead, includeDead, Vector3.Zero, range, targets, count, null, farFirst);

        Assert.Equal(found, Slots(targets));
    }

    [Fact]
    public void ASummonsHitsCountForItsSummonerAndHealsCountAsNoDamage()
    {
        BeginFight();
        var (summoner, summon, foe) = (Heroes.m_PlayerList[0], Heroes.Units[1], Foes.m_PlayerList[0]);
        summon.m_OwnerPlayer = summoner.m_Player;

        // Both sides are told of every deal. The damage of 40 and 2 goes to the summoner's record
        // and to the total of the side that was hit, so Foes has 42 and Heroes 0. The negative
        // amount becomes 30 of healing and enters no total.
        foreach (var side in BattleStatus.Sides)
        {
            side.AddDeckDamage(summon, foe.m_Player, 40, 2);
            side.AddDeckDamage(summoner.m_Player, null, -30, 0);
        }

        Assert.Equal((40, 2, 30, 0), (summoner.m_AttAd, summoner.m_AttAp, summoner.m_Heal, Heroes.DeckTotalDamage));
        Assert.Equal((42, 42), (foe.m_OnHit, Foes.DeckTotalDamage));
    }

    /// <summary>
    /// Slot 1 gets the front buff and slot 5 the back one. The account's skill index of 2 grants
    /// the first two of the three learned buffs, and the monster gets its slot's buff alone.
    /// </summary>
    [Fact]
    public void OwnHeroesGetTheAccountsAndTheirSlotsBuffsAndMonstersNoAccounts()
    {
        // These buffs are made before the learned ones because BuffsOf sorts by index and the
        // expected lists name the slot's buff first.
        var (front, back) = (Rows.Buff(NBuffType.AD, 1).m_BuffIndex, Rows.Buff(NBuffType.AD, 2).m_BuffIndex);
        Rows.Add(new NSkillData { m_SkillIndex = 989050, m_SelfBuffDataId = front });
        Rows.Add(new NSkillData { m_SkillIndex = 989051, m_SelfBuffDataId = back });
        var learned = Enumerable.Range(1, 3).Select(_ => Rows.Buff(NBuffType.AP, 1).m_BuffIndex).ToList();
        foreach (var (index, buff) in learned.Index())
            Rows.Add(
                new NAccountSkillData
                {
                    m_Index = index + 1,
                    m_Info01 = new() { m_BuffIndex = buff },
                }
            );
        NUserInstance.sm_Instance!.SkillIndex = 2;

        BeginFight();

        Assert.Equal([front, learned[0], learned[1]], BuffsOf(Heroes.Units[0]));
        Assert.Equal([back, learned[0], learned[1]], BuffsOf(Heroes.Units[4]));
        Assert.Equal([front], BuffsOf(Foes.Units[0]));

        static IEnumerable<int> BuffsOf(NPlayer unit) => unit.m_Ability.m_BuffInstList.Select(buff => buff.m_BuffData.m_BuffIndex).Order();
    }

    /// <summary>
    /// At grade 4 the player's level 40 is worth no more than level 30, 1010 in both cases, while
    /// an enemy's level 40 counts in full. The empty deck entry adds nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 30, NTeamFlag.User, 1010)]
    [InlineData(3, 30, NTeamFlag.User, 505)]
    [InlineData(4, 40, NTeamFlag.User, 1010)]
    [InlineData(4, 40, NTeamFlag.Enemy, 2092)]
    public void PowerGrowsWithLevelAndSkills(int grade, int level, NTeamFlag team, int power)
    {
        var hero = new NCardInstance(Rows.Card(Quilbrook.Tools.Fighter.Knight, row => row.m_InitGrade = grade)) { LevelNoLimit = level };

        Assert.Equal(power, NCardManager.GetTotalDeckBattleAbility([null, hero], teamFlag: team));
    }

    [Fact]
    public void OverlappingUnitsDriftApartAndStraysAreBroughtBack()
    {
        BeginFight();
        StepSeconds(1);
        var (a, b, stray) = (Heroes.Units[0], Heroes.Units[1], Heroes.Units[2]);
        b.SetPosition(a.Node.Position + Vector3.Right * 0.3f);
        // The spot is moved after the heroes have spawned, so the stray shows that it returns to
        // where the spot is now and not to where it first stood.
        Heroes.m_SpawnSpotList[1]!.Position += Vector3.Left * 4;
        stray.SetPosition(Vector3.Right * 50);

        StepSeconds(1);

        Assert.InRange(Vector3.Distance(a.Node.Position, b.Node.Position), 0.8f, 0.95f);
        Assert.Equal(Heroes.GetSpotPos(1), stray.Node.Position);
    }

    /// <summary>
    /// A mark is two triangles, hence 6 indices. Part 0 has one for each of the six units, part 1
    /// one for each of the five heroes and part 2 one for the monster.
    /// </summary>
    [Fact]
    public void EveryUnitHasTwoGroundMarksThatFollowIt()
    {
        BeginFight();
        var marks = NGroundPlanRenderer.sm_Instance!.m_MeshRenderer.Mesh!;

        Assert.Equal([6 * 6, 5 * 6, 1 * 6], Enumerable.Range(0, 3).Select(part => marks.Triangles(part).Length));
        // This is a corner of the foe's mark, so it lies a little way from the unit's centre and
        // not on it.
        var ring = marks.Vertices[marks.Triangles(2)[0]].Position;
        Assert.InRange(Vector3.Distance(Foes.Units[0].Node.Position, ring), 0.6f, 0.85f);
    }

    [Fact]
    public void ANumberWaitsUnseenThroughAnUltimatesCloseUpAndShowsAfterIt()
    {
        BeginFight(unitsThink: true);
        StepSeconds(0.5f);
        var (hero, foe) = (Heroes.Units[0], Foes.Units[0]);
        NSceneGameRootGui.DoSkill(hero, NSKillInstType.Skill_Ultimate);
        StepUntil(() => BattleStatus.IsFrozen);
        Game.AddVitalDeal(null, NVitalDealType.Static, foe, 12);
        StepFrames(2);
        // The number is looked up by its Static type, because the units are fighting here and may
        // raise numbers of other types.
        NGameDamageGui Number() =>
            Game.UI_Cam!.Children.Select(child => child.Get<NGameDamageGui>())
                .OfType<NGameDamageGui>()
                .First(number => number.m_VitalDealType == NVitalDealType.Static);

        Assert.False(Number().Node.Active);
        StepUntil(() => !BattleStatus.IsFrozen);
        StepFrames(2);
        Assert.True(Number().Node.Active);
    }

    /// <summary>
    /// The hits of 10 and 5 join to 15, the critical hit stands apart and the hit of 0 shows
    /// nothing. Half a second later a hit of 2 opens a new number, yet the heal of 3 still joins
    /// the 7. Each new number sits 0.2 higher than the one before.
    /// </summary>
    [Fact]
    public void HitsOfOneKindShareANumberForAMomentAndHealsForGood()
    {
        BeginFight();
        var (hero, foe) = (Heroes.Units[0], Foes.Units[0]);
        Game.AddVitalDeal(hero, NVitalDealType.AdDamage, foe, 10);
        Game.AddVitalDeal(hero, NVitalDealType.AdDamage, foe, 5);
        Game.AddVitalDeal(hero, NVitalDealType.CriticalDamage, foe, 30);
        Game.AddVitalDeal(foe, NVitalDealType.Recover, foe, 7);
        Game.AddVitalDeal(hero, NVitalDealType.AdDamage, foe, 0);
        StepSeconds(0.5f);
        Game.AddVitalDeal(hero, NVitalDealType.AdDamage, foe, 2);
        Game.AddVitalDeal(foe, NVitalDealType.Recover, foe, 3);
        StepFrames();

        var numbers = Game.UI_Cam!.Children.Select(child => child.Get<NGameDamageGui>()).OfType<NGameDamageGui>().ToList();
        Assert.Equal(
            [
                (NVitalDealType.AdDamage, 15, 0),
                (NVitalDealType.CriticalDamage, 30, 1),
                (NVitalDealType.Recover, 10, 2),
                (NVitalDealType.AdDamage, 2, 3),
            ],
            numbers.Select(number =>
                (number.m_VitalDealType, number.m_Damage, (int)MathF.Round((number.m_Offset.Y - numbers[0].m_Offset.Y) / 0.2f))
            )
        );
    }

    /// <summary>
    /// Subtracting '0' turns a digit into its slot, so '3' gives 3. The slot must be occupied, and
    /// an empty string gives an empty list.
    /// </summary>
    private static List<NPlayer> InSlots(string slots) => [.. slots.Select(slot => Heroes.FindPlayerByDeckSlot((byte)(slot - '0'))!)];

    private static string Slots(List<NPlayer> units) => string.Concat(units.Select(unit => unit.GetDeckSlotIdx()));
}
