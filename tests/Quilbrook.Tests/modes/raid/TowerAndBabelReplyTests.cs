using System.Globalization;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Modes;

/// <summary>
/// The towers' and the babel tower's replies, as the realm answers them, reaching recorded screens: what each changes in
/// its store and which screens it redraws; that a closed screen is passed over; and that a missing store is an error.
/// </summary>
public sealed class TowerAndBabelReplyTests : PlayerTest
{
    private readonly Recorded screens = new();

    public TowerAndBabelReplyTests()
    {
        ReplyTargets.Record<ITowerTargets>(screens);
        ReplyTargets.Record<IBabelTargets>(screens);
    }

    private static NInfiniteInven Towers => NInfiniteInven.sm_Instance!;

    private static NBabelInven Babel => NBabelInven.sm_Instance!;

    [Fact]
    public void The_towers_pattern_fills_the_store_and_the_keys_and_redraws_the_towers()
    {
        Play(Session.Process_InfinityTowerInfo());

        Assert.NotNull(Towers.TowerData);
        Assert.Equal(OnRealm(player => player.Wallet[WealthType.LightKey]), User.TowerKey);
        Assert.Equal(
            [
                $"towers: SetUpdateTime {Towers.NextUpdateTime.ToString(CultureInfo.InvariantCulture)}",
                "towers: UpdateTowerGui",
                "top menu: UpdatePanelTopMenu",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void The_babel_season_fills_the_store_and_shows_the_tier_and_a_rank_its_panel()
    {
        Play(Session.Process_BabelTowerInfo());
        Play(Session.Process_BabelTowerTierRank(NBabelTowerTier.Tier_1));

        Assert.True(Babel.m_Init);
        Assert.Equal(["babel: UpdateGui True", "babel: PlayTierEffect 0.3", "babel ranks: UpdateGui"], screens.Seen);
    }

    [Fact]
    public void With_every_screen_closed_the_replies_change_the_stores_alone()
    {
        screens.Open = false;

        Play(Session.Process_InfinityTowerInfo());
        Play(Session.Process_BabelTowerInfo());

        Assert.NotNull(Towers.TowerData);
        Assert.True(Babel.m_Init);
        // The babel scene that is loading shows it as it starts.
        Assert.True(Babel.AnswerUnshown);
        Assert.Empty(screens.Seen);
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<ITowerTargets>(null);
        ReplyTargets.Record<IBabelTargets>(null);
        Towers.Remove();
        Babel.Remove();
        StepFrames();

        Play(Session.Process_InfinityTowerInfo());
        Play(Session.Process_BabelTowerInfo());

        ExpectError("The store NInfiniteInven is missing.");
        ExpectError("The store NBabelInven is missing.");
    }

    /// <summary>The live stores, and stand-ins for the screens that write down what they are asked to change.</summary>
    private sealed class Recorded : RecordedScreens, ITowerTargets, IBabelTargets
    {
        public NInfiniteInven Towers => ReplyTargets.Required(NInfiniteInven.sm_Instance);

        public NBabelInven Babel => ReplyTargets.Required(NBabelInven.sm_Instance);

        public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

        public ITowerScreen? TowerScreen => Screen<ITowerScreen>("towers");

        public IBabelScreen? BabelScreen => Screen<IBabelScreen>("babel");

        public IBabelRanks? Ranks => Screen<IBabelRanks>("babel ranks");

        public ITopMenu? TopMenu => Screen<ITopMenu>("top menu");

        public void Notice(string textKey) => See($"notice {textKey}");
    }
}
