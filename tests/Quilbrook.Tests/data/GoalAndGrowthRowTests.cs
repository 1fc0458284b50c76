/*
 * Feeds small hand-written tables to the loaders and checks what the resulting rows keep, drop,
 * merge or link. Each test calls Give with a table name and rows built by Row and Element, then
 * reads the result through the lookups and maps of Data. Tables that others refer to, such as
 * card, stage, reward and achieveDetail, are given before the tables that point at them. Many
 * inputs hold a deliberate duplicate, gap or unknown value, and the assertion shows which entry
 * survives.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Social;

namespace Quilbrook.Tests.Data;

/// <summary>The rows of hero growth, account skills, achievements, attendance, raids and traps, as their loaders shape them.</summary>
public sealed class GoalAndGrowthRowTests : TableTest
{
    [Fact]
    public void ASpecialRecipeIsFoundByItsOwnHeroBeforeAnyCheckList()
    {
        // Hero 30 is in both check lists and hero 20 is in the first list while also having a row
        // of its own, so the lookups have to choose.
        Give(
            "specialRebirth",
            Row(
                "id=10",
                Element("check_list", "cardIndex=20")
                    + Element("check_list", "cardIndex=30")
                    + Element("card_material", "cardIndex=40 count=1")
                    + Element("card_material", "cardIndex=41 count=2")
                    + Element("item", "itemIndex=5 count=3")
            ) + Row("id=20", Element("check_list", "cardIndex=30"))
        );

        // Hero 30 has no row of its own and gets the first recipe listing it, 10. Hero 20 gets its
        // own row although recipe 10 lists it too, and an unknown hero gives -1.
        Assert.Equal([10, 20, -1], new[] { 30, 20, 99 }.Select(Data.GetSpecialRebirthCardIndex));
        // Only material heroes count: 41 is one, while 5 is the index of an item.
        Assert.Equal([true, false], new[] { 41u, 5u }.Select(Data.SpecialRebirthCheck));
        var recipe = Data.DATA_CARDPECIALREBIRTHDATA_MAP[10];
        Assert.Equal([40, 41], recipe.m_MatCardList.Select(material => material.index));
        // The item element lands in the goods list, and the item list stays empty.
        Assert.Equal((1, 0), (recipe.m_MatGoodsList.Count, recipe.m_MatItemList.Count));
    }

    [Fact]
    public void AnAccountSkillKeepsTheFirstVariantOfEachType()
    {
        // Type 0 fills the first slot and type 1 the second, whatever their order. The repeated
        // type 0 (B) is dropped and type 2 (C) reaches neither slot.
        Give(
            "accountSkill",
            Row(
                "id=1",
                Element("skillInfo", "skillType=0 NameNs=A")
                    + Element("skillInfo", "skillType=0 NameNs=B")
                    + Element("skillInfo", "skillType=2 NameNs=C")
                    + Element("skillInfo", "skillType=1 NameNs=D")
            )
                + Row("id=2", Element("skillInfo", "NameNs=E"))
                + Row("id=3")
                + Row("id=4")
        );

        var skill = Data.FindAccountSkillData(1)!;
        Assert.Equal(("A", "D"), (skill.m_Info01!.m_NameNs, skill.m_Info02!.m_NameNs));
        // An entry without a skillType is read as type 0, so E fills the first slot.
        Assert.Equal("E", Data.FindAccountSkillData(2)!.m_Info01!.m_NameNs);
        // The argument limits the result: 3 returns the first three of the four rows, and 0
        // returns an empty list rather than null.
        Assert.Equal([1, 2, 3], Data.GetAccountSkillDatas(3).Select(row => row.m_Index));
        Assert.Empty(Data.GetAccountSkillDatas(0));
    }

    [Fact]
    public void AnAchievementKeepsItsKnownStepsAndCountsOnlyAOneAsOn()
    {
        // These rows make the two detail types known. The step of type None has no such row and
        // disappears below.
        Give("achieveDetail", Row("detailType=Hero_Get") + Row("detailType=Hero_Enhance"));
        // Row splits its values at spaces, so the space inside the condition is written as a
        // character reference. It checks that a list with blanks after its commas still parses to
        // 1, 2, 3.
        Give(
            "achieve",
            Row(
                "id=5 active=1 type=Daily",
                Element("detailStep", "detailType=Hero_Get condition=1,&#32;2,3")
                    + Element("detailStep", "detailType=None")
                    + Element("detailStep", "detailType=Hero_Enhance condition=")
            )
                + Row("id=6 active=2")
                + Row("id=7 active=-1")
        );

        var steps = Data.FindAchieveDataMap(5)!.m_DetailStep;
        Assert.Equal([NAchieveDetailType.Hero_Get, NAchieveDetailType.Hero_Enhance], steps.Select(step => step.DetailType));
        Assert.Equal([1u, 2u, 3u], steps[0].m_Condition!);
        // An empty condition becomes null and not an empty list, so readers of m_Condition have to
        // allow for null.
        Assert.Null(steps[1].m_Condition);
        Assert.Equal([true, false, false], Data.DATA_ACHIEVE_ARRAY.Select(row => row.m_Active));
        // The order is a zero-based position in the table and not an id; positions outside the
        // three rows give null.
        Assert.Equal(
            (5, null, null),
            (Data.FindAchieveDataMapByOrder(0)?.m_AchieveDataIndex, Data.FindAchieveDataMapByOrder(3), Data.FindAchieveDataMapByOrder(-1))
        );
        Assert.Empty(Data.FindAchieveDataMap(NAchieveType.Weekly));
    }

    [Fact]
    public void AnAttendanceDayCountsOnceWhileBonusDaysMayBeZero()
    {
        Give("reward", Row("id=1") + Row("id=2"));
        // Day 3 appears twice and keeps its first reward, 1. Day 0 is dropped from the regular
        // list but accepted as a bonus day.
        Give(
            "attendance",
            Row(
                "id=1 attendanceType=DailyRuby",
                Element("rewardList", "attendanceDay=3 rewardId=1")
                    + Element("rewardList", "attendanceDay=3 rewardId=2")
                    + Element("rewardList", "attendanceDay=0 rewardId=2")
                    + Element("bonusReward", "attendanceDay=0 rewardId=2")
            )
        );

        var calendar = Data.FindAttendanceDataMap(1)!;
        Assert.Equal(1, Assert.Single(calendar.m_Step).Value.m_RewardData!.m_RewardIndex);
        Assert.Equal((ushort)0, Assert.Single(calendar.m_Bonus).Key);
    }

    [Fact]
    public void TheFirstRewardListOfARaidDifficultyStays()
    {
        // The difficulty is read without regard to case, so the second row repeats the first and
        // is dropped whole, its entries not being appended. The row without a difficulty becomes
        // Easy.
        Give(
            "raidReward",
            Row("raidDifficult=Epic", Element("raidReward", "valueMin=1"))
                + Row("raidDifficult=epic", Element("raidReward", "valueMin=2") + Element("raidReward", "valueMin=3"))
                + Row("", Element("raidReward", "valueMin=4"))
        );

        Assert.Equal([NLevelOfDifficulty.Epic, NLevelOfDifficulty.Easy], Data.DATA_RAID_REWARD_MAP.Keys);
        Assert.Equal(1u, Assert.Single(Data.DATA_RAID_REWARD_MAP[NLevelOfDifficulty.Epic]).m_ValueMin);
    }

    [Fact]
    public void AnEpicDungeonGivesTheStageOfTheFirstEntryOfADifficulty()
    {
        Give("stage", Row("id=31") + Row("id=32"));
        var info = (string type, int stage) => Element("DungeonInfo", $"type={type} stageId={stage}");
        // The x element is no DungeonInfo, yet it counts as a child of the list, which is why
        // three entries are expected below. The two Normal entries compete, and the first, stage
        // 31, wins.
        Give("epicDungeon", Row("id=1", $"<epicDungeon><x/>{info("Normal", 31)}{info("Normal", 32)}</epicDungeon>"));

        Assert.Equal(31, Data.FindepicDungeonData(1, (int)NLevelOfDifficulty.Normal)!.m_StageIndex);
        Assert.Null(Data.FindepicDungeonData(1, (int)NLevelOfDifficulty.Hell));
        Assert.Equal(3, Data.FindEpicDungeonData(1)!.m_DungeonDataList.Count);
        // The charge starts at 50 points and rises by 10 with each step.
        Assert.Equal([50, 60, 70, 80], Enumerable.Range(0, 4).Select(Data.GetEpicDungeonChargePoint));
    }

    [Fact]
    public void ATrapHoldsTheHeroRowsOfItsIdsAndAGapForEachNonPositiveOne()
    {
        Give("card", Row("id=1001") + Row("id=1003"));
        // Hero 77 is positive but has no card row, so its place becomes null just like that of the
        // 0.
        Give("trap", Row("id=1 trapCard=-5 epicCardList=1001,0,1003,77 epicLevelList=3,4") + Row("id=2 trapCard=1003"));

        var trap = Data.FindTrapData(1)!;
        Assert.Null(trap.m_TrapData);
        // The gaps keep their positions, so an index into this list still matches the written one.
        // The level list is not padded to the same length.
        Assert.Equal([1001, null, 1003, null], trap.m_EpicDataList!.Select(hero => hero?.m_CardIndex));
        Assert.Equal([3, 4], trap.m_EpicLevelList!);
        // The trap holds the card table's own object and not a copy.
        Assert.Same(Data.FindCardData(1003), Data.FindTrapData(2)!.m_TrapData);
    }

    [Fact]
    public void ARandomHeroIsNeverOneOfTheLastTwo()
    {
        Give("card", Row("id=1") + Row("id=2") + Row("id=3"));

        // With three heroes only the first remains eligible. Twenty draws are made because a
        // single one could hit it by chance even if all three took part.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(1, Data.GetRandCardData()!.m_CardIndex));
    }
}
