using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Modes.NRaidBossInvenGui;

namespace Quilbrook.Tests.Modes;

/// <summary>
/// The raids' replies, as the realm answers them, reaching recorded screens: what each changes in the store and which
/// screens it redraws; that a closed screen is passed over; and that a missing store is an error.
/// </summary>
public sealed class RaidReplyTests : PlayerTest
{
    private readonly Recorded screens = new();

    public RaidReplyTests() => ReplyTargets.Record<IRaidTargets>(screens);

    private static NRaidInven Raids => NRaidInven.sm_Instance!;

    [Fact]
    public void The_list_fills_the_coupons_and_the_bosses_and_clears_the_lobbys_mark()
    {
        Raids.RiadCoupon = 0;
        User.ShowRaid = true;

        Play(Session.Process_RaidInfoList(RaidToggleType.RT_PROGRESS));

        Assert.Equal(OnRealm(player => player.Wallet[WealthType.RaidCoupon]), Raids.RiadCoupon);
        Assert.False(User.ShowRaid);
        Assert.Equal(["top menu: UpdateWealtInfo", $"bosses: UpdateRaidInven {RaidToggleType.RT_PROGRESS}"], screens.Seen);
    }

    [Fact]
    public void A_list_asked_as_the_scene_loads_waits_whole_for_the_boss_list_whose_start_shows_it()
    {
        Raids.RiadCoupon = 0;
        User.ShowRaid = true;
        screens.Open = false;

        StageLoads.Begin(NSceneStage.SceneStage_Raid);
        Settle();

        // The lobby's mark stays on until the list is shown, which marks the raid that it announced as new.
        Assert.True(User.ShowRaid);
        Assert.Equal(0, Raids.RiadCoupon);
        Assert.Empty(screens.Seen);
        Assert.True(Raids.TakeAskedAhead(out _, out var answer));
        Assert.False(Raids.TakeAskedAhead(out _, out _));

        screens.Open = true;
        NSession.ShowRaidInfoList(answer!, RaidToggleType.RT_PROGRESS);

        Assert.Equal(OnRealm(player => player.Wallet[WealthType.RaidCoupon]), Raids.RiadCoupon);
        Assert.False(User.ShowRaid);
        Assert.Equal(["top menu: UpdateWealtInfo", $"bosses: UpdateRaidInven {RaidToggleType.RT_PROGRESS}"], screens.Seen);
    }

    [Fact]
    public void A_ranking_goes_to_the_raids_ranking_and_the_event_raids()
    {
        Play(Session.Process_RaidRank(1, null, false));

        Assert.Equal(["raid ranks: InitRaidRankList", "event raid ranks: InitRaidRankList"], screens.Seen);
    }

    [Fact]
    public void With_every_screen_closed_the_list_changes_the_store_alone()
    {
        Raids.RiadCoupon = 0;
        screens.Open = false;

        Play(Session.Process_RaidInfoList(RaidToggleType.RT_PROGRESS));

        Assert.Equal(OnRealm(player => player.Wallet[WealthType.RaidCoupon]), Raids.RiadCoupon);
        Assert.Empty(screens.Seen);
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<IRaidTargets>(null);
        Raids.Remove();
        StepFrames();

        Play(Session.Process_RaidInfoList(RaidToggleType.RT_PROGRESS));

        ExpectError("The store NRaidInven is missing.");
    }

    /// <summary>
    /// The live stores, the list of bosses and a boss's details, which replies read as well as tell, the two rankings, whose
    /// calls share a name, and stand-ins for the other screens, all writing down what they are asked to change.
    /// </summary>
    private sealed class Recorded : RecordedScreens, IRaidTargets, IRaidBossList, IRaidDetail, IRaidRanks, IEventRaidRanks
    {
        public NRaidInven Raids => ReplyTargets.Required(NRaidInven.sm_Instance);

        public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

        public IModeEvents Events => ReplyTargets.Required(NEventInven.sm_Instance);

        public NItemInven Bag => ReplyTargets.Required(NItemInven.sm_Instance);

        public IRaidBossList? Bosses => IfOpen<IRaidBossList>();

        public IRaidInfoPanel? InfoPanel => Screen<IRaidInfoPanel>("info panel");

        public IRaidDetail? Detail => IfOpen<IRaidDetail>();

        public IRaidRanks? Ranks => IfOpen<IRaidRanks>();

        public IEventRaidRanks? EventRanks => IfOpen<IEventRaidRanks>();

        public ITopMenuWealth? TopMenu => Screen<ITopMenuWealth>("top menu");

        public List<NUpdateRaidBossInfo> RaidInfoList { get; } = [];

        public NetRaidDetailInfo? Detailinfo => null;

        public void Box(string captionKey, string textKey) => See($"box {captionKey} {textKey}");

        public NUpdateRaidBossInfo? FindRaidInfo(ulong raidSeq) => null;

        public void UpdateRaidInven(List<NetRaidInfo> list, RaidToggleType tab) => See($"bosses: UpdateRaidInven {tab}");

        public void UpdateSelect(NUpdateRaidBossInfo? row) => See("bosses: UpdateSelect");

        public void InitRaidDetailInfo(NUpdateRaidBossInfo row, NetRaidDetailInfo? detail) => See("details: InitRaidDetailInfo");

        public void UpdateGui() => See("details: UpdateGui");

        public void InitRaidRankList(List<RaidRankingInfo>? list) => See("raid ranks: InitRaidRankList");

        public void InitRaidRankList(RaidRankingInfo? myRank, List<RaidRankingInfo>? rankList) => See("event raid ranks: InitRaidRankList");
    }
}
