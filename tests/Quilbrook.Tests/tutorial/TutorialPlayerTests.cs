/*
 * Checks the tutorial player, its reward dialog and the reckoning of a skip against the client's
 * data tables. PlayTutorial is static and leaves its player in sm_Instance, so the tests step a
 * frame before they look at it. The reward and skip tests need no player: they build rewards with
 * Amount and pass them to static methods.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Tutorial;
using static Quilbrook.Heroes.NRewardData;

namespace Quilbrook.Tests.Tutorial;

public sealed class TutorialPlayerTests : ClientTest
{
    private static NDataManager Tables => NDataManager.sm_Instance!;

    [Fact]
    public void ARepeatedStepKeepsItsScreenAndAnotherStepReplacesIt()
    {
        NTutorialManagerGui.PlayTutorial(1, 2);
        StepFrames();
        var player = NTutorialManagerGui.sm_Instance!;
        var screen = player.TutoStepGui;
        // PlayTutorial counts steps from 1 and TutoStepIndex from 0, so step 2 is index 1.
        Assert.Equal((1, 1), (player.TutoIndex, player.TutoStepIndex));

        NTutorialManagerGui.PlayTutorial(1, 2);
        StepFrames();
        Assert.Same(screen, player.TutoStepGui);

        NTutorialManagerGui.PlayTutorial(10, 2);
        StepFrames();
        // The old screen must be gone as well as replaced, or two would lie on top of each other.
        Assert.Equal((10, false), (player.TutoIndex, screen.IsAlive));
    }

    [Fact]
    public void AnUnknownTutorialOrAStepBeyondTheListLeavesNoPlayer()
    {
        NTutorialManagerGui.PlayTutorial(4, 1);
        NTutorialManagerGui.PlayTutorial(1, 9);
        StepFrames();

        Assert.Null(NTutorialManagerGui.sm_Instance);
        // The index here fits a count from 0: PlayTutorial(1, 2) opens a screen, whose path is
        // found under 1, while 2 is already past the list and gives an empty string.
        Assert.Equal("", NTutorialManagerGui.GetTutorialPath(1, 2));
        Assert.Equal("bundle/gui/tutorial/Tuto1_Lobby", NTutorialManagerGui.GetTutorialPath(1, 1));
    }

    /// <summary>
    /// The first line paid for the clear decides alone. In the second case that is a card, which is
    /// no such item, so nothing is shown and the gold after it is not tried. In the third, the ruby
    /// line belongs to another way and is passed over, leaving the 7 gold.
    /// </summary>
    [Theory]
    [InlineData(NRewardWay.TutorialClear, NRewardReposit.RubyInven, NRewardReposit.RubyInven, 30)]
    [InlineData(NRewardWay.TutorialClear, NRewardReposit.CardInven, NRewardReposit.None, 0)]
    [InlineData(NRewardWay.First, NRewardReposit.RubyInven, NRewardReposit.GoldInven, 7)]
    public void TheRewardDialogShowsTheFirstLineThatTheClearPaysAsAnItem(
        NRewardWay way,
        NRewardReposit reposit,
        NRewardReposit shownReposit,
        int shownCount
    )
    {
        var reward = new NRewardData();
        reward.AddReward(Amount(way, reposit, 30));
        reward.AddReward(Amount(NRewardWay.TutorialClear, NRewardReposit.GoldInven, 7));

        var shown = NTutoRewardDlg.RewardItem(reward);

        Assert.Equal(
            shownReposit == NRewardReposit.None ? (null, 0) : (NConstants.GetWealthData(shownReposit), shownCount),
            (shown?.m_ItemData, shown?.m_ItemCount ?? 0)
        );
        Assert.Null(NTutoRewardDlg.RewardItem(null));
    }

    [Fact]
    public void TheSkipCoversTheTutorialsFromTheRunningOneToItsBoundAndAddsUpTheirRubies()
    {
        // The table is emptied so that the client's own tutorials do not enter the sums.
        Tables.DATA_TUTODATA_MAP.Clear();
        foreach (var (index, rubies) in new[] { (1, 100), (5, 0), (10, 40), (37, 25), (50, 1000) })
        {
            var reward = new NRewardData();
            reward.AddReward(Amount(NRewardWay.TutorialClear, NRewardReposit.RubyInven, rubies));
            reward.AddReward(Amount(NRewardWay.TutorialClear, NRewardReposit.GoldInven, 500));
            Tables.DATA_TUTODATA_MAP[index] = new() { m_TutoIndex = index, m_TutoReward = index == 5 ? null : reward };
        }

        Assert.Equal([1, 5, 10, 37], Covered(37));
        // The sum is 100 + 0 + 40 + 25 = 165. Tutorial 5 has no reward at all and adds nothing,
        // the gold is left out, and tutorial 50 lies beyond the bound.
        Assert.Equal(165, NPanelSkipTutorialDlg.Rubies(37));
        Assert.Empty(Covered(0));
        Assert.Equal(0, NPanelSkipTutorialDlg.Rubies(0));

        static List<int> Covered(int bound) => [.. NPanelSkipTutorialDlg.Covered(bound).Select(tutorial => tutorial.m_TutoIndex)];
    }

    /// <summary>
    /// Equal minimum and maximum counts with a chance of 1 leave nothing in the amount to luck.
    /// </summary>
    private static NRewardAmountInfo Amount(NRewardWay way, NRewardReposit reposit, int count) =>
        new()
        {
            m_RewardObtain = way,
            m_Reposit = reposit,
            m_CountMin = count,
            m_CountMax = count,
            m_ObtainChance = 1,
        };
}
