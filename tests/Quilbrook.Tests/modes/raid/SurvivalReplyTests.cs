using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Modes;

/// <summary>
/// The death temple's replies, as the realm answers them, reaching recorded screens: what each changes in the store and
/// which screens it redraws; that a closed screen is passed over; and that a missing store is an error.
/// </summary>
public sealed class SurvivalReplyTests : PlayerTest
{
    private readonly Recorded screens = new();

    public SurvivalReplyTests() => ReplyTargets.Record<ISurvivalTargets>(screens);

    private static NSurvivalInven Temple => NSurvivalInven.sm_Instance!;

    [Fact]
    public void The_season_fills_the_record_and_the_skulls_and_redraws_the_temple_and_its_timers()
    {
        (Temple.m_DeathTempleInfo.m_Skull, User.SkulStamina) = (0, 0);

        Play(Session.Process_SurvivalInfo(true));

        var skulls = OnRealm(player => player.Wallet[WealthType.Skull]);
        Assert.Equal((skulls, skulls), ((long)Temple.m_DeathTempleInfo.m_Skull, (long)User.SkulStamina));
        Assert.Equal(["temple: UpdateGuiBySurvivalInfo", "top menu: UpdateWealtInfo"], screens.Seen);
    }

    [Theory]
    [InlineData(RankingsType.High, TierGroup.None)]
    [InlineData(RankingsType.Tier, TierGroup.Gold)]
    [InlineData(RankingsType.Friend, TierGroup.None)]
    public void A_ranking_redraws_the_temple(RankingsType type, TierGroup tier)
    {
        Play(Session.Process_SurvivalRank(type, tier));

        Assert.Equal(["temple: UpdateGuiBySurvivalInfo"], screens.Seen);
    }

    [Fact]
    public void With_the_temple_closed_the_season_changes_the_store_alone()
    {
        Temple.m_DeathTempleInfo.m_Skull = 0;
        screens.Open = false;

        Play(Session.Process_SurvivalInfo(true));

        Assert.Equal(OnRealm(player => player.Wallet[WealthType.Skull]), Temple.m_DeathTempleInfo.m_Skull);
        Assert.Empty(screens.Seen);
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<ISurvivalTargets>(null);
        Temple.Remove();
        StepFrames();

        Play(Session.Process_SurvivalRank(RankingsType.High, TierGroup.None));

        ExpectError("The store NSurvivalInven is missing.");
    }

    /// <summary>The live stores, and stand-ins for the screens that write down what they are asked to change.</summary>
    private sealed class Recorded : RecordedScreens, ISurvivalTargets
    {
        public NSurvivalInven Temple => ReplyTargets.Required(NSurvivalInven.sm_Instance);

        public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

        public ISurvivalScreen? TempleScreen => Screen<ISurvivalScreen>("temple");

        public ISurvivalScreen? RecordPanel => Screen<ISurvivalScreen>("record panel");

        public ITopMenuWealth? TopMenu => Screen<ITopMenuWealth>("top menu");

        public void ShowRunResult() => See("run result: shown");

        public void AnnounceSeasonReward(NRewardDeathTempleData row) => See("season reward");

        public void ExpectPost() => See("post: expected");
    }
}
