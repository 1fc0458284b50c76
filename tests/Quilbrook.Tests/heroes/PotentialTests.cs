/*
 * Pins the arithmetic of hero potential: the level that transcendence opens, the points a material
 * gives, the gold charged, and the messages shown when growth is refused. The tests build heroes
 * and items in memory and call NCardPotentialManager directly, so they need no open screen. One
 * test also compares the presentation's count, made after the server's answer, with the preview
 * made before it. Points are totals, so a hero's level follows from PotentialTotalPoint together
 * with its grade and transcendence.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Heroes;

/// <summary>What potential materials are worth to a hero, what they cost, and when the potential may grow no further.</summary>
public sealed class PotentialTests : ClientTest
{
    // Corin's rows are 1 to 4 for grades 3 to 6, all of group 1; gear 1011 to 1014 has grades 2 to 5.
    private const int Group = 1;
    private const int Grade4 = 2;
    private const int Grade6 = 4;
    private const int Grade5Gear = 1014;

    /// <summary>
    /// Each level costs 6000 more than the one before, so level 2 totals 6000 + 12000 = 18000 and
    /// level 6 totals 6000 × 21 = 126000. Grade 4 stops at level 2 even with transcendence 4.
    /// </summary>
    public static TheoryData<int, int, int, int> Reach =>
        new()
        {
            // row, transcendence, reachable level, its points
            { Grade4, 0, 1, 6000 },
            { Grade4, 1, 2, 18000 },
            { Grade4, 4, 2, 18000 },
            { Grade6, 5, 6, 126000 },
        };

    [Theory]
    [MemberData(nameof(Reach))]
    public void TranscendenceOpensLevelsUpToTheGradesCap(int row, int transcendence, int level, int points)
    {
        var hero = new NCardInstance(row) { m_CardTranscendence = transcendence };

        Assert.Equal(level, hero.PossibleMaxPotentialLv);
        Assert.Equal(points, NCardPotentialManager.PotentialTotalPoint(hero.GetCardGrade(), level));
    }

    [Theory]
    [InlineData(Group, 3000)]
    [InlineData(0, 187)]
    public void ALowerItemIsWorthItsGradeCubedByTwentyFourWhenMadeForTheHeroElseByOneAndAHalf(int exclusive, int worth)
    {
        // The gear's grade 5 cubed is 125: made for the hero it gives 24 × 125 = 3000, otherwise
        // 1.5 × 125 = 187.5, cut to 187.
        var hero = new NCardInstance(Grade6) { m_CardTranscendence = 5 };

        Assert.Equal(worth, NCardPotentialManager.GetHeroPotentialPoint(hero, Item(Grade5Gear, exclusive)));
    }

    [Fact]
    public void WholeStepsCountAgainstTheLevelThatTheMaterialsBeforeThemReached()
    {
        var hero = new NCardInstance(Grade4) { m_CardTranscendence = 4, PotentialTotalPoint = 6000 };
        List<NItemInstance?> items = [Item(1013, Group), Item(1014, Group)];

        Assert.Equal(12000, NCardPotentialManager.GetHeroPotentialPoint(hero, items[0]));
        // The hero starts at level 1, so the first item is worth the 12000 up to level 2 and the
        // second the 18000 up to level 3. Valuing both from the starting points would give a
        // smaller sum.
        Assert.Equal(12000 + 18000, NCardPotentialManager.GetHeroPotentialPoint(hero, items, []));
        // The running total used for the second item must not be written back to the hero.
        Assert.Equal(6000, hero.PotentialTotalPoint);
    }

    [Fact]
    public void ThePresentationCountsEachMaterialFromThePointsBeforeTheAnswerAsThePreviewDid()
    {
        var before = new NCardInstance(Grade4) { m_CardTranscendence = 1, PotentialTotalPoint = 6000 };
        List<NItemInstance?> items = [Item(1013, Group), Item(1013, Group)];
        var preview = NCardPotentialManager.GetHeroPotentialPoint(before, items, []);
        // After the answer the hero already holds 18000 points, so PresentedPoint takes the old
        // total and the points shown so far instead: 6000 + 0 for the first item, 6000 + 12000 for
        // the second.
        var answered = new NCardInstance(before) { PotentialTotalPoint = 18000 };

        var first = NSceneCardPotentialRootGui.PresentedPoint(answered, 6000, 0, items[0], null);
        var second = NSceneCardPotentialRootGui.PresentedPoint(answered, 6000, first, items[1], null);

        Assert.Equal((12000, 18000), (first, second));
        Assert.Equal(preview, first + second);
        Assert.NotEqual(first, NCardPotentialManager.GetHeroPotentialPoint(answered, items[0]));
        Assert.Equal(0, NSceneCardPotentialRootGui.PresentedPoint(answered, 6000, 0, null, null));
    }

    [Fact]
    public void TheGoldChargesOnlyForThePointsLeftToTheReachableLevel()
    {
        var hero = new NCardInstance(Grade4) { PotentialTotalPoint = 5900 };
        List<NItemInstance?> item = [Item(Grade5Gear, 0)];

        Assert.Equal(187, NCardPotentialManager.GetHeroPotentialPoint(hero, item, []));
        // Without transcendence the hero can reach 6000 points, so only 100 of the 187 are
        // charged, at 250 gold each.
        Assert.Equal(100 * 250, NCardPotentialManager.GetHeroPotentialEnhanceNeedGold(hero, item, []));
        Assert.Equal(400000, NCardPotentialManager.GetHeroPotentialAwakeNeedGold(hero));
    }

    [Theory]
    [InlineData(0, 6000, "Potential_War_NeedTranscendence")]
    [InlineData(1, 18000, "Potential_War_MaxEnhance")]
    public void AHeroAtItsReachableLevelIsToldWhatWouldTakeItFurther(int transcendence, int points, string why)
    {
        var hero = new NCardInstance(Grade4) { m_CardTranscendence = transcendence, PotentialTotalPoint = points };

        Assert.Equal(why, NCardPotentialManager.WhyNoMore(hero));
    }

    [Fact]
    public void WhileShutTheContentAnswersAsAPendingScreenAndOpenItNamesAHeroWithoutPotential()
    {
        var hero = new NCardInstance(Grade4);
        Assert.False(NCardPotentialManager.CheckPossiblePotential(hero));
        Assert.Equal(NUtil.Localize("Message_Common_ComingSoon"), NOkMessageBox.sm_ContentText?.Text);
        // Closing the first box keeps its text from being read as the answer to the second call.
        NOkMessageBox.CloseMessageBox();

        Settings.Set(BuildLocks.ContentsSetting, "");
        Assert.False(NCardPotentialManager.CheckPossiblePotential(hero));
        Assert.Equal(NUtil.Localize("Potential_War_NotExistPoten"), NOkMessageBox.sm_ContentText?.Text);
    }

    private static NItemInstance Item(int index, int exclusive) =>
        new(NItemInfo.ConverToNItemInfo(new NetItemInfo { item_index = (uint)index, item_count = 1 }))
        {
            m_ExclusiveCard = (uint)exclusive,
        };
}
