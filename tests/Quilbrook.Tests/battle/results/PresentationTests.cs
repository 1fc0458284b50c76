/*
 * Plays the screens that present rewards one after another and the simple one that pops slots into
 * grids. Rewards go into the attempt's result first, because a screen is opened on what the result
 * holds then. Time is stepped in fixed portions, and what shows between the steps is compared with
 * the expected order.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NRewardReposit;

namespace Quilbrook.Tests.Battle;

public sealed class PresentationTests : ResultTest
{
    /// <summary>
    /// Gold and tickets merge into one stop per kind, while swords stay apart: three swords stop
    /// twice, and the third comes with the buttons. Diamonds get no stop.
    /// </summary>
    [Theory]
    [InlineData("gold", "")]
    [InlineData("gold gold ticket", "Gold")]
    [InlineData("gold diamond", "")]
    [InlineData("sword sword sword", "Item Item")]
    [InlineData("ticket ticket", "")]
    [InlineData("hero ruby ticket gold hero", "Gold Item Ruby Hero")]
    public void ItWaitsForATapWhileMoreIsToCome(string rewards, string stops)
    {
        Grant([.. rewards.Split(' ').Select(Named)]);
        var show = Open<NGameRewardDirectGui>(NConstants.InGame_RewardViewDirect_Path);

        List<string> seen = [];
        for (StepSeconds(1); !show.m_ButtonContainer.IsShown; StepSeconds(1))
        {
            // Single throws unless exactly one of the four groups is active, so two rewards shown
            // at once fail here too.
            seen.Add(
                new[] { show.m_GoldRenderObj, show.m_ItemRenderObj, show.m_RubyRenderObj, show.m_PlayerRenderObj }
                    .Single(group => group!.Active)!
                    .Name
            );
            show.OnNextSignal();
        }

        Assert.Equal(stops, string.Join(' ', seen));
    }

    [Fact]
    public void WithoutTheBattlesOwnListTheLastItemWaitsToo()
    {
        // This result has an event list but no reward_data_list, and here even a lone ticket holds
        // the buttons back until the tap.
        Result.baseInfo = new() { event_reward_data_list = [Item(Ticket)] };
        var show = Open<NGameRewardDirectGui>(NConstants.InGame_RewardViewDirect_Path);
        StepSeconds(1);
        Assert.False(show.m_ButtonContainer.IsShown);

        show.OnNextSignal();
        StepSeconds(1);

        Assert.True(show.m_ButtonContainer.IsShown);
    }

    [Fact]
    public void AStackInBothListsIsShownOnceAndTheResultKeepsItsOwnCounts()
    {
        Grant(Item(Ticket, 2));
        // Set after Grant, which replaces the whole baseInfo. The screen adds 2 + 3 to x5 on its
        // own side; the result's first entry must still read 2.
        Result.baseInfo!.event_reward_data_list = [Item(Ticket, 3)];

        var show = Open<NGameRewardDirectGui>(NConstants.InGame_RewardViewDirect_Path);
        StepSeconds(1);

        Assert.Equal(("x5", 2u), (show.m_TxItemCount!.Text, Result.result_reward_datas![0].RewardCount));
    }

    [Fact]
    public void TheSimpleOnePopsItsSlotsInAtIntervalsItemsFirst()
    {
        Grant(Card(), Item(Sword), Reward(RubyInven, 10), Item(Ticket), Reward(RubyInven, 20), Reward(GoldInven, 500, NRewardWay.Clear));
        var show = Open<NPanelSimpleRewardDirectGui>(NConstants.InGame_SimpleRewardViewDirect_Path);

        List<(int, int, bool)> states = [];
        // The state is taken before each 0.3 s step, so the first one shows the slot that is there
        // as soon as the screen has opened.
        for (var step = 0; step < 4; step++, StepSeconds(0.3f))
            states.Add((show.m_GridItem.Node.Children.Count, show.m_GridCard.Node.Children.Count, show.m_ButtonContainer.IsShown));

        Assert.Equal([(1, 0, false), (2, 0, false), (2, 1, false), (2, 1, true)], states);
        // The rubies, 10 + 20, go to a counter and take no slot in the grids. The clear's gold has
        // its own counter and leaves the gold group off.
        Assert.Equal((500, 30, false), (show.m_ClearGoldCount.Number, show.m_TxRubyCount!.Number, show.m_GoldRenderObj!.Active));
    }

    private static NetRewardData Named(string reward) =>
        reward switch
        {
            "gold" => Reward(GoldInven, 100),
            "ruby" => Reward(RubyInven, 10),
            "diamond" => Reward(DiamondInven, 10),
            "sword" => Item(Sword),
            "ticket" => Item(Ticket),
            _ => Card(),
        };
}
