/*
 * Stages fights against other players' heroes, guild gates, bases and practice picks, and checks
 * who takes the field, where they stand, what they carry into the fight and how it ends. A test
 * sets the stage's game mode, enlists the player's heroes and fills the store that the mode takes
 * its enemies from, all before the battlefield opens, because the foes are built from that data.
 * Post puts a rival's hero into a troop dictionary through the same Enlist that serves the
 * player's own deck, and Fielded reads the card numbers of the foes back from the field. The live
 * duel tests also depend on the team flag, which decides the end of the field a side starts from.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Tools;
using static Quilbrook.Battle.NGameState;

namespace Quilbrook.Tests.Battle;

/// <summary>The modes whose enemies are other players' heroes.</summary>
public sealed class RivalTests : StageTest
{
    /// <summary>
    /// The two modes read their rival from different stores and under different troop types, but
    /// have to behave alike. The fallen stay listed in Units here, whereas a wave's fallen monsters
    /// leave that list.
    /// </summary>
    [Theory]
    [InlineData(NGameMode.Challenge, TroopType.Troop_Pvp)]
    [InlineData(NGameMode.Arena, TroopType.Troop_Arena)]
    public void ARivalsTroopIsOneWaveWhoseFallenStay(NGameMode mode, TroopType troop)
    {
        Stage.m_GameMode = mode;
        Enlist(1, troop: troop);
        var rival = new NPvpEnemyInfo { m_FormationType = NFormationType.FormationType_41 };
        // Slots 1 and 3 leave a gap on purpose. The second unit then has to stand on slot 3 of the
        // formation, which a count of the units alone would miss.
        var heroes = new[] { Post(rival.m_TroopDic, troop, 1), Post(rival.m_TroopDic, troop, 3) };
        // Both stores get the same rival, so one body serves both modes and the mode alone picks
        // the store that is read.
        Store<NChallengeInven>().m_PvpEnemyInfo = Store<NArenaInven>().m_PvpEnemyInfo = rival;

        BeginFight();

        Assert.Equal(heroes.Select(hero => hero.Card_Seq), Fielded());
        Assert.Equal(rival.m_FormationType, Foes.PrepareFormationType);
        Assert.Equal(Foes.GetBattlePosition(0, 3).X, Foes.Units[1].Node.Position.X, 0.3f);
        // With the whole troop down the fight has to be won within a second, which shows that no
        // second wave follows.
        Fell(Foes.Units);
        StepTo(NGameState_GameClearWait, seconds: 1);
        Assert.Equal(2, Foes.Units.Count);
    }

    /// <summary>
    /// The team picks the index of the spot, 0 for blue and 1 for red, and both sides use the same
    /// index on their own spots. The factor 1.3 widens the X of the spot, and the tolerance of 2
    /// leaves room for the place within the formation.
    /// </summary>
    [Theory]
    [InlineData(PvpTeamFlag.Blue, 0)]
    [InlineData(PvpTeamFlag.Red, 1)]
    public void ALiveDuelIsFoughtFromTheTeamsSpotAndDecidedByItsRoom(PvpTeamFlag team, int spot)
    {
        MeetInLiveDuel(team);

        BeginFight();
        foreach (var side in BattleStatus.Sides)
            Assert.Equal(side.GetSpotPos(spot).X * 1.3f, side.Units.Single().Node.Position.X, 2f);
        // Even with both sides down the state stays at BattleBegin and the clock at its fight
        // speed of 1.45, because in this mode the fall of the units decides nothing.
        Fell(NCardManager.AllUnits);
        StepSeconds(1);
        Assert.Equal((NGameState_BattleBegin, 1.45f), (Game.m_GameState, Clock.Scale));

        // The verdict comes from outside the fight. The state is checked with no step between, so
        // ForceLose has to change it at once.
        Foes.ForceLose();

        Assert.Equal(NGameState_GameClearWait, Game.m_GameState);
    }

    /// <summary>Both games see one field, and each player's own team under the plate of its side: blue on the left, red on the right.</summary>
    [Theory]
    [InlineData(PvpTeamFlag.Blue)]
    [InlineData(PvpTeamFlag.Red)]
    public void BothGamesOfALiveDuelStandTheBlueTeamOnTheLeftAndTheRedOnTheRight(PvpTeamFlag team)
    {
        MeetInLiveDuel(team);

        // The battlefield is opened by hand instead of through BeginFight, since this test has to
        // stop at the intro and start the fight's coroutine itself.
        OpenBattlefield("Duel");
        Game.SetBattleEnable(false);
        StepTo(NGameState_IntroWave);
        // The duel's intro panel starts the fight once both games have loaded.
        Game.StartRoutine(Game.IntroWaveCo_BattleBeginCo(0));
        StepTo(NGameState_BattleBegin);
        StepSeconds(1);

        // The units are sorted by colour and not by side: for a red player the blue unit is the
        // foe. The checks below can then be the same for both teams.
        var (blue, red) = team == PvpTeamFlag.Blue ? (Heroes.Units[0], Foes.Units[0]) : (Foes.Units[0], Heroes.Units[0]);
        Assert.Equal(Heroes.GetSpotPos(0).X * 1.3f, blue.Node.Position.X, 2f);
        Assert.Equal(Foes.GetSpotPos(0).X * 1.3f, red.Node.Position.X, 2f);
        // World positions alone would not show a mirrored view, so the camera has its say too: 0.5
        // is the middle of the viewport, and smaller X lies to the left.
        var lens = NUtil.GetCurrentCamera()!;
        Assert.True(lens.WorldToViewport(blue.Node.Position).X < 0.5f, "the blue team stands on the left");
        Assert.True(lens.WorldToViewport(red.Node.Position).X > 0.5f, "the red team stands on the right");
    }

    /// <summary>
    /// Every hero of a live duel comes on in its slot of its side's formation where the duel's room reckons the walks of its
    /// units from: the blue team on the near side, the red on the far one, in both games.
    /// </summary>
    [Theory]
    [InlineData(PvpTeamFlag.Blue)]
    [InlineData(PvpTeamFlag.Red)]
    public void ALiveDuelsHeroesComeOnWhereItsRoomReckonsTheirWalksFrom(PvpTeamFlag team)
    {
        const TroopType Troop = TroopType.Troop_PvpManual;
        Stage.m_GameMode = NGameMode.PvPManual;
        var duel = Store<NChallengeInven>();
        (duel.m_PvpTeamFlag, duel.m_PvpEnemyInfo) = (team, new() { m_FormationType = NFormationType.FormationType_41 });
        // Slots count from 1 and the maximum is included, so both sides field a full troop and no
        // place of the formation goes unchecked.
        for (var slot = 1; slot <= NConstantsCS.Troops.Troop_Member_Max; slot++)
        {
            Enlist(slot, troop: Troop);
            Post(duel.m_PvpEnemyInfo.m_TroopDic, Troop, slot);
        }

        OpenBattlefield("Duel");
        Game.SetBattleEnable(false);
        // The check is made at the intro, before the units have begun to fight and left their
        // starting places.
        StepTo(NGameState_IntroWave);

        // Exactly one of the two sides is far in either case: the player's own when the player is
        // red, the foes when the player is blue.
        foreach (var (side, far) in new[] { (Heroes as NCardManager, team == PvpTeamFlag.Red), (Foes, team == PvpTeamFlag.Blue) })
        {
            Assert.Equal(NConstantsCS.Troops.Troop_Member_Max, (uint)side.Units.Count);
            foreach (var unit in side.Units)
            {
                // The place is looked up by the side's own formation and the card's own deck slot,
                // not by the order in Units. A slot without a place would throw here and fail the
                // test.
                var place = DuelField
                    .PlaceOf(side.PrepareFormationType, unit.m_CardInstance!.GetDeckSlotPos(Troop, NTroopsNo.TroopsNo_1))!
                    .Value;
                var expected = far ? DuelField.FarSide(place) : place;
                // The height is taken from the expected place, so only the distance along the
                // ground counts towards the tolerance of 0.05.
                var stands = unit.Node.Position with { Y = expected.Y };
                Assert.True(
                    Vector3.Distance(expected, stands) < 0.05f,
                    $"A hero of the {(far ? "far" : "near")} side stands at {stands}, not {expected}."
                );
            }
        }
    }

    /// <summary>One hero on each side of a live duel, the player's on the given team.</summary>
    private void MeetInLiveDuel(PvpTeamFlag team)
    {
        // The enemy info is replaced by a new one, so the rival must be posted after that, as it
        // is here, and the whole method must run before the battlefield opens.
        const TroopType Troop = TroopType.Troop_PvpManual;
        Stage.m_GameMode = NGameMode.PvPManual;
        Enlist(1, troop: Troop);
        var duel = Store<NChallengeInven>();
        (duel.m_PvpTeamFlag, duel.m_PvpEnemyInfo) = (team, new());
        Post(duel.m_PvpEnemyInfo.m_TroopDic, Troop, 1);
    }

    /// <summary>
    /// The rates are percentages of a full life of 1000: 40 gives the hero 400, and the doubled 80
    /// gives the rival 800. Slot 2 has a rate of 0 on both sides, and those heroes do not take the
    /// field at all.
    /// </summary>
    [Fact]
    public void OnTheRoadTrialBothSidesKeepTheirWoundsAndABoostHelpsTheHeroes()
    {
        Stage.m_GameMode = NGameMode.RoadTrial;
        var match = Store<NRoadTrialInven>().m_RoadTrialMatchInfo = new();
        foreach (var (slot, life) in new[] { (1, 40), (2, 0) })
        {
            Enlist(slot, troop: TroopType.Troop_RoadTrial).BaseInfo.road_trial_hp_rate = (byte)life;
            Post(match.m_TroopDic, TroopType.Troop_Pvp, slot).BaseInfo.road_trial_hp_rate = (byte)(life * 2);
        }
        var boost = AddBuff(NConstants.BUFF_ENHANCE_JOIN_INDEX);
        // The grade has to be chosen before the fight begins, since the boost is handed out with
        // the units' other starting buffs. Grade 1 gives it a value of 5.
        Attempt.TryDoping = NDopingGrade.Doping_1;

        BeginFight();

        // The list has two entries for four enlisted heroes, the player's before the rival's.
        Assert.Equal([400, 800], NCardManager.AllUnits.Select(unit => unit.m_Ability.Hp));
        Assert.Equal(5, Heroes.Units[0].m_Ability.m_BuffInstList.Single(buff => buff.m_BuffData == boost).m_BuffValue);
    }

    /// <summary>
    /// The levels differ, 1 for the player's guild and 3 for the rival's, so a skill given to the
    /// wrong side would show by its level as well as by its buff.
    /// </summary>
    [Fact]
    public void ALeagueRivalFightsWithItsGuildsSkillsAndThePlayerWithTheirOwn()
    {
        Stage.m_GameMode = NGameMode.Challenge;
        Enlist(1, troop: TroopType.Troop_Pvp);
        var (own, theirs) = (GuildSkill(AddBuff(Rows.NextId())), GuildSkill(AddBuff(Rows.NextId())));
        Store<NGuildInven>().m_GuildSkillInfo = [new() { skillSeq = (uint)own.m_GuildSkillIndex, skillLevel = 1 }];
        var rival = Store<NChallengeInven>().m_PvpEnemyInfo = new();
        // The rival's guild skills arrive as they do in play, through the response that starts the
        // match, and not by setting a field.
        rival.Take(
            new WebPacket.PvpStartGame.Response
            {
                rivalGuildSkillInfoList = [new() { skillSeq = (uint)theirs.m_GuildSkillIndex, skillLevel = 3 }],
            }
        );
        Post(rival.m_TroopDic, TroopType.Troop_Pvp, 1);
        Post(rival.m_TroopDic, TroopType.Troop_Pvp, 2);

        BeginFight();

        Assert.Equal([(1, true)], Heroes.Units.Select(unit => Levels(unit, own, theirs)));
        Assert.Equal([(3, true), (3, true)], Foes.Units.Select(unit => Levels(unit, theirs, own)));

        // Single demands that the side's own buff is there exactly once, and the second value is
        // true when the other guild's buff is absent.
        static (float, bool) Levels(NPlayer unit, NGuildSkillData skill, NGuildSkillData other) =>
            (
                unit.m_Ability.m_BuffInstList.Single(buff => buff.m_BuffData == skill.GetBuffData()).m_BuffValue1,
                unit.m_Ability.m_BuffInstList.TrueForAll(buff => buff.m_BuffData != other.GetBuffData())
            );
    }

    /// <summary>
    /// Both skills are stored at level 2 and under research. The one that ended a second ago counts
    /// as level 3 already, though its stored state still says Research, while the one with an hour
    /// to go stays at 2.
    /// </summary>
    [Fact]
    public void AGuildSkillWhoseResearchIsDueCountsAsDoneForTheOwnSideAsTheRealmCountsItForTheOther()
    {
        Stage.m_GameMode = NGameMode.PvPManual;
        Enlist(1, troop: TroopType.Troop_PvpManual);
        var (due, running) = (GuildSkill(AddBuff(Rows.NextId())), GuildSkill(AddBuff(Rows.NextId())));
        Store<NGuildInven>().m_GuildSkillInfo =
        [
            Researched(due, NSession.TimeNow.AddSeconds(-1)),
            Researched(running, NSession.TimeNow.AddHours(1)),
        ];
        Store<NChallengeInven>().m_PvpEnemyInfo = new();

        BeginFight();

        var buffs = Heroes.Units.Single().m_Ability.m_BuffInstList;
        Assert.Equal(
            [3, 2],
            new[] { due, running }.Select(skill => buffs.Single(buff => buff.m_BuffData == skill.GetBuffData()).m_BuffValue1)
        );

        // Everything but the end date is the same for both skills, so the date alone can explain a
        // difference in level.
        static NetGuildSkillInfo Researched(NGuildSkillData skill, DateTime ends) =>
            new()
            {
                skillSeq = (uint)skill.m_GuildSkillIndex,
                skillLevel = 2,
                skillState = NGuildSkillState.Research,
                skillResearchDate = ends,
            };
    }

    /// <summary>
    /// The skill refers to its buff by index, so the buff's row must exist first, which is why
    /// callers pass the result of AddBuff.
    /// </summary>
    private NGuildSkillData GuildSkill(NBuffData buff) =>
        Rows.Add(new NGuildSkillData { m_GuildSkillIndex = Rows.NextId(), m_Buff = buff.m_BuffIndex });

    /// <summary>
    /// An unmanned gate gets five guards of level 30, two of card 83 and three of card 103. One
    /// posted hero, card 7 at level 1, replaces all five and is not joined by them.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 83, 83, 103, 103, 103 })]
    [InlineData(true, new[] { 7 })]
    public void ACastlesGateIsHeldByWhoIsPostedThereOrElseByGuards(bool isManned, int[] expected)
    {
        Stage.m_GameMode = NGameMode.GuildWar;
        Enlist(1, troop: TroopType.Troop_GuildWar);
        foreach (var index in new[] { 7, 83, 103 })
            Rows.Card(Fighter.Knight, row => row.m_CardIndex = index);
        var (guilds, castle) = (Store<NGuildInven>(), new NGuildCastleInstance());
        StepFrames(); // the store starts empty on its first frame
        // The number 9 ties three things together: the war's enemy guild, the key of its instance
        // and the sequence within it. The gate tried must likewise match the one whose camp is set
        // below.
        guilds.SetGuildWarInfo(new() { enemy_guild_seq = 9 });
        guilds.GuildWarInst!.SetTryGuildGate(NGuildGate.GateDoor);
        castle.SetDeckCampType(NGuildGate.GateDoor, NFormationType.FormationType_32);
        guilds._GuildInsts[9] = new(new() { guild_seq = 9 }) { m_GuildCastleInst = castle };
        if (isManned)
            Post(castle.m_TroopDic, TroopType.Troop_GuildGate, 4, row: NDataManager.sm_Instance!.FindCardData(7));

        BeginFight();

        Assert.Equal(expected, Foes.Units.Select(unit => unit.m_CardInstance!.m_CardIndex));
        Assert.All(Foes.Units, unit => Assert.Equal(isManned ? 1 : 30, unit.m_CardInstance!.Level));
    }

    /// <summary>
    /// Troops 1 and 3 have a hero and troop 2 has none, so the master, known by card number 77, has
    /// to appear between them.
    /// </summary>
    [Fact]
    public void ABaseIsDefendedByThreeTroopsAndItsMasterStandsInForAnEmptyOne()
    {
        const TroopType Troop = TroopType.Troop_Invade;
        Stage.m_GameMode = NGameMode.Invade;
        Enlist(1, troop: Troop);
        var target = Store<NInvadeInven>().m_InvadeTargetInfo = new() { m_MasterInst = new(Monster()) { Card_Seq = 77 } };
        var (first, last) = (Post(target.m_TroopDic, Troop, 1), Post(target.m_TroopDic, Troop, 2, NTroopsNo.TroopsNo_3));
        BeginFight();

        foreach (var defender in new[] { first, target.m_MasterInst!, last })
        {
            StepTo(NGameState_BattleBegin);
            Assert.Equal([defender.Card_Seq], Fielded());
            Fell(Foes.Units);
            // Two frames let the game leave BattleBegin. Otherwise the next StepTo could return at
            // once, with the old troop still being the one on the field.
            StepFrames(2);
        }

        Assert.Equal(NGameState_GameClearWait, Game.m_GameState);
    }

    /// <summary>
    /// No hero is enlisted: this mode takes the heroes from the session's picked cards and numbers
    /// their deck slots from 1 in the order of the list.
    /// </summary>
    [Fact]
    public void APracticeFightIsBetweenThePickedHeroesAndNeverEnds()
    {
        Stage.m_GameMode = NGameMode.GameView;
        NSession.sm_Session!.m_SelectCardInstList = [new(Monster()), new(Monster())];
        var practice = Store<NPracticeManager>();
        (practice.Enabled, practice.m_EnemyDeckList) = (false, [new(Monster())]);

        BeginFight();
        Assert.Equal([1, 2], Heroes.m_PlayerList.Select(record => record.m_DeckSlot));
        Fell(Foes.Units.Single());
        // A second passes with the only foe down, far longer than the other modes here need to
        // declare a win.
        StepSeconds(1);

        Assert.Equal(NGameState_BattleBegin, Game.m_GameState);
    }

    /// <summary>
    /// The query is lazy and reads Units when it is enumerated, so it gives the foes of that moment
    /// in their field order.
    /// </summary>
    private static IEnumerable<ulong> Fielded() => Foes.Units.Select(unit => unit.m_CardInstance!.Card_Seq);

    /// <summary>
    /// Returns the card that Enlist made, so a test can compare its Card_Seq with the field.
    /// Without a troop number the hero goes into the first troop.
    /// </summary>
    private NCardInstance Post(
        NTroopDic troops,
        TroopType troop,
        int slot,
        NTroopsNo troopNo = NTroopsNo.TroopsNo_1,
        NCardData? row = null
    ) => Enlist(slot, row, troop, troopNo, troops);
}
