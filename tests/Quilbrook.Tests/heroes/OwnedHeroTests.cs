/*
 * Covers the client's record of owned heroes: filing them by troop, merging wire records, copying,
 * levels, lending periods, formations and point conversions. Wire builds the records a server
 * would send, and NTroopDic files them by sequence number and by place. Other tests set values on
 * a single NCardInstance and read what follows from them, or ask NCardTroopInven for formations
 * and the deck in use. Many checks sit right on a threshold, because one point or one moment
 * decides the result.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NFormationType;
using static Quilbrook.Net.NTroopsNo;

namespace Quilbrook.Tests.Heroes;

public sealed class OwnedHeroTests : ClientTest
{
    private const uint Row = 2;

    private readonly NTroopDic troops = new();

    [Fact]
    public void AHeroIsFiledOnceUnderEachTroopNumber()
    {
        // Hero 1 has two places under TroopsNo_1, in different troop types, yet counts once there
        // and once under TroopsNo_2. Hero 2 has no place and makes up the one under TroopsNo_None.
        troops.PlacementCard([
            Wire(1, (TroopType.Troop_Base, TroopsNo_1, 2), (TroopType.Troop_Pvp, TroopsNo_1, 4), (TroopType.Troop_Base, TroopsNo_2, 1)),
            Wire(2),
        ]);

        Assert.Equal([1, 1, 1], new[] { TroopsNo_None, TroopsNo_1, TroopsNo_2 }.Select(troops.TroopCount));
        Assert.Equal(2, troops.GetDeckCardList().Count);
        Assert.Equal(1ul, troops.FindCardInst(TroopType.Troop_Pvp, TroopsNo_1, 4)!.Card_Seq);
        // Slot 4 is taken in the Pvp troop only, so the same number and slot in the base troop
        // must be empty.
        Assert.Null(troops.FindCardInst(TroopType.Troop_Base, TroopsNo_1, 4));

        troops.Withdraw(1ul);
        Assert.Equal(2ul, Assert.Single(troops.GetDeckCardList()).Card_Seq);
        // An unknown key gives null, not an empty list, so callers have to test for it.
        Assert.Null(troops.FindCardInstList(999));
    }

    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 0)]
    public void AWireRecordReplacesOnlyAHeroWhoseDetailsAreMissing(bool isDirty, int exp)
    {
        troops.PlacementCard(Wire(1));
        var hero = troops.FindCardInst(1ul)!;
        hero.m_DirtyFlag = isDirty;

        // The same sequence number arrives again, now with 50 experience. The check reads the
        // instance fetched earlier, so a dirty hero must be filled in place, while a clean one
        // keeps its 0.
        troops.PlacementCard(
            new NetCardInfo
            {
                card_seq = 1,
                card_index = Row,
                card_exp = 50,
            }
        );

        Assert.Equal(exp, hero.m_CardExp);
    }

    [Fact]
    public void ACopyHasItsOwnPlacesButSharesItsSkills()
    {
        var record = NCardInfo.ConverToNCardInfo(Wire(1, (TroopType.Troop_Base, TroopsNo_1, 2)));
        record.card_skill_info = [];

        // Moving the copy to slot 5 must leave the record at slot 2, so the places are duplicated.
        // The skill list is the same object in both, and a change made through one shows in the
        // other.
        var copy = new NCardInfo(record);
        copy.SetDeckSlotPos(TroopType.Troop_Base, TroopsNo_1, 5);

        Assert.Equal(2, record.GetDeckSlotPos(TroopType.Troop_Base, TroopsNo_1));
        Assert.Same(record.card_skill_info, copy.card_skill_info);
    }

    [Fact]
    public void TheLevelFollowsExperienceUpToTheCapThatTranscendenceRaises()
    {
        var hero = new NCardInstance((int)Row);
        // Exactly the experience for level 7 gives level 7, and one point less gives 6.
        hero.m_CardExp = (int)NDataManager.GetCardLevelExp(7, hero.GetCardGrade());
        Assert.Equal(7, hero.Level);
        hero.m_CardExp--;
        Assert.Equal(6, hero.Level);

        // Even the largest int stops at the cap, where no further level-up is possible; one
        // transcendence then lifts that cap.
        hero.m_CardExp = int.MaxValue;
        var cap = hero.Level;
        Assert.Equal((cap, false), (hero.MaxLevel, hero.IsPossibleLevelUp));
        hero.m_CardTranscendence = 1;
        Assert.True(hero.MaxLevel > cap);
    }

    [Fact]
    public void ReachingTheLevelCapMarksTheHeroInTheCollection()
    {
        // The collection entry is found by card index, so it must exist before the experience is
        // set. Setting m_CardExp is what marks it: one level below the cap leaves it alone, and
        // reaching the cap sets is_max_level.
        var entry = NUserInstance.sm_Instance!.m_ExistedCardData[Row] = new() { card_index = Row };
        var hero = new NCardInstance((int)Row);
        const int cap = (int)NConstantsCS.Restriction.MaxCardLevel;

        hero.m_CardExp = (int)NDataManager.GetCardLevelExp(cap - 1, hero.GetCardGrade());
        Assert.False(entry.is_max_level);
        hero.m_CardExp = (int)NDataManager.GetCardLevelExp(cap, hero.GetCardGrade());
        Assert.True(entry.is_max_level);
    }

    [Theory]
    [InlineData(0, PeriodType.P_Progress, NItemExpireType.PeriodEnable)]
    [InlineData(1, PeriodType.P_END, NItemExpireType.PeriodDisable)]
    public void ALentHeroRunsOutByTheServersClock(int serverHoursAhead, PeriodType state, NItemExpireType stored)
    {
        var hero = new NCardInstance((int)Row);
        hero.SetPeriodTime(NItemExpireType.PeriodEnable, NSession.TimeNow.AddMinutes(30));
        // The clock moves only after the expiry has been fixed 30 minutes ahead. An offset of one
        // hour therefore puts the end 30 minutes in the past, and the stored type goes from
        // PeriodEnable to PeriodDisable.
        Session.m_ServerOffsetTime += TimeSpan.FromHours(serverHoursAhead);

        var left = hero.GetPeriodSpareTimeSpan();

        Assert.Equal(serverHoursAhead == 0, left > TimeSpan.Zero);
        Assert.Equal((state, stored), (hero.m_PeriodType, hero.BaseInfo.expire_type));
    }

    [Fact]
    public void AFormationCanBeSetBeforeTheLoginHasBroughtAny()
    {
        var inven = NCardTroopInven.sm_Instance!;
        inven.SetCampFormation(TroopType.Troop_Base, TroopsNo_2, NFormationType.FormationType_41);

        // The formation is kept per troop number, so setting TroopsNo_2 must not show up under
        // TroopsNo_1.
        Assert.Equal(NFormationType.FormationType_41, inven.GetCampFormation(TroopType.Troop_Base, TroopsNo_2));
        Assert.NotEqual(NFormationType.FormationType_41, inven.GetCampFormation(TroopType.Troop_Base, TroopsNo_1));
    }

    [Fact]
    public void ATroopHasItsStoredFormationOrElseItsTypesDefault()
    {
        var inven = NCardTroopInven.sm_Instance!;
        // Before any formations have arrived, every troop type answers with the same
        // FormationType_32.
        Assert.All(Enum.GetValues<TroopType>(), type => Assert.Equal(FormationType_32, inven.GetCampFormation(type, TroopsNo_1)));

        inven.Organized(
            new()
            {
                formation_1 = 2,
                formation_2 = 3,
                formation_arena = 1,
                formation_invade_2 = 2,
                formation_invade_3 = 4,
            }
        );
        (TroopType, NTroopsNo)[] troops =
        [
            (TroopType.Troop_Base, TroopsNo_2),
            (TroopType.Troop_Base, TroopsNo_4),
            (TroopType.Troop_Pvp, TroopsNo_1),
            (TroopType.Troop_Arena, TroopsNo_1),
            (TroopType.Troop_Invade, TroopsNo_1),
            (TroopType.Troop_Invade, TroopsNo_2),
            (TroopType.Troop_Invade, TroopsNo_3),
        ];
        // Once a record has been taken in, a troop it leaves unset falls back by type: base troop
        // 4 to FormationType_23, Pvp to FormationType_32 and the first invasion troop to
        // FormationType_41. Of the stored ones, base troop 2 with 3 reads as FormationType_41 and
        // invasion troop 3 with 4 as FormationType_14.
        Assert.Equal(
            [FormationType_41, FormationType_23, FormationType_32, FormationType_41, FormationType_41, FormationType_41, FormationType_14],
            troops.Select(troop => inven.GetCampFormation(troop.Item1, troop.Item2))
        );
    }

    [Theory]
    [InlineData(NSceneStage.SceneStage_Lobby, TroopsNo_2)]
    [InlineData(NSceneStage.SceneStage_Invade, TroopsNo_2)]
    [InlineData(NSceneStage.SceneStage_Raid, TroopsNo_1)]
    [InlineData(NSceneStage.SceneStage_Challenge, TroopsNo_1)]
    [InlineData(NSceneStage.SceneStage_Arena, TroopsNo_1)]
    public void OnlyTheBaseAndTheInvasionHaveSeveralDecks(NSceneStage stage, NTroopsNo inUse)
    {
        // The last deck is 2 in every case, so a stage that answers TroopsNo_1 has ignored it.
        NConfigManager.LastDeck = 2;
        Session.m_SceneStage = stage;

        Assert.Equal(inUse, NCardTroopInven.sm_Instance!.SelectedTroopsNo);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(6)]
    public void PointsAndLevelsConvertBothWays(int grade)
    {
        // The points for level 3 convert back to level 3 with an empty bar, and one point fewer
        // falls to level 2.
        var enhance = NCardData.Enhance2EnhancePoint(grade, 3);
        Assert.Equal((3, 0f), NCardData.EnhanceCalculator(grade, enhance));
        Assert.Equal(2, NCardData.EnhancePoint2Enhance(grade, enhance - 1));
        Assert.False(NCardData.IsEnhancePossible(grade, uint.MaxValue));

        var potential = NCardPotentialManager.PotentialLevel2Point(grade, 3);
        Assert.Equal(3, NCardPotentialManager.PotentialPoint2Level(grade, potential, 10));
        Assert.Equal(2, NCardPotentialManager.PotentialPoint2Level(grade, potential - 1, 10));
        // The last argument caps the level: points enough for level 3 give only 2 when the cap is
        // 2.
        Assert.Equal(2, NCardPotentialManager.PotentialPoint2Level(grade, potential, 2));
    }

    /// <summary>
    /// All records share one card row and differ by sequence number, so heroes made from them are
    /// told apart by that alone. Without places the troop list is empty, not null.
    /// </summary>
    private static NetCardInfo Wire(ulong seq, params (TroopType Type, NTroopsNo No, byte Slot)[] places) =>
        new()
        {
            card_seq = seq,
            card_index = Row,
            card_troop_info =
            [
                .. places.Select(at => new NetCardTroopInfo
                {
                    troop_type = at.Type,
                    troop_no = at.No,
                    troop_slot = at.Slot,
                }),
            ],
        };
}
