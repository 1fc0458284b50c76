using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Modes;

/// <summary>
/// The arena's replies, as the realm answers them, reaching recorded screens: what each changes in the store and which
/// screens it redraws; that a closed screen is passed over; and that a missing store is an error.
/// </summary>
public sealed class ArenaReplyTests : PlayerTest
{
    private readonly Recorded screens = new();

    public ArenaReplyTests() => ReplyTargets.Record<IArenaTargets>(screens);

    private static NArenaInven Arena => NArenaInven.sm_Instance!;

    public static TheoryData<string> ListReplies =>
        [
            nameof(NSession.Process_ArenaGuildRank),
            nameof(NSession.Process_ArenaUserRank),
            nameof(NSession.Process_ArenaHistoryInfo),
            nameof(NSession.Process_ArenaHallOfFameRank),
        ];

    [Fact]
    public void The_season_fills_the_store_and_redraws_the_arena()
    {
        Play(Session.Process_ArenaInfo());

        Assert.NotNull(Arena.m_ArenaInfo);
        Assert.Equal(["arena: UpdateGui"], screens.Seen);
    }

    [Theory]
    [MemberData(nameof(ListReplies))]
    public void A_list_reply_redraws_the_arenas_lists(string routine)
    {
        var method = typeof(NSession).GetMethod(routine)!;
        Play((IEnumerator)method.Invoke(Session, method.GetParameters() is [] ? [] : [false])!);

        Assert.Equal(["arena: UpdateArenaInfoListGui"], screens.Seen);
    }

    [Fact]
    public void A_past_seasons_ranking_goes_to_its_panel()
    {
        Play(Session.Process_ArenaHallOfFameSeasonRank(1));

        Assert.Equal(["season ranks: Set []"], screens.Seen);
    }

    [Fact]
    public void With_the_arena_closed_the_season_changes_the_store_alone()
    {
        screens.Open = false;

        Play(Session.Process_ArenaInfo());

        Assert.NotNull(Arena.m_ArenaInfo);
        Assert.Empty(screens.Seen);
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<IArenaTargets>(null);
        Arena.Remove();
        StepFrames();

        Play(Session.Process_ArenaInfo());

        ExpectError("The store NArenaInven is missing.");
    }

    /// <summary>The live stores, and stand-ins for the screens that write down what they are asked to change.</summary>
    private sealed class Recorded : RecordedScreens, IArenaTargets
    {
        public NArenaInven Arena => ReplyTargets.Required(NArenaInven.sm_Instance);

        public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

        public IArenaScreen? ArenaScreen => Screen<IArenaScreen>("arena");

        public IArenaSeasonRanks? SeasonRanks => Screen<IArenaSeasonRanks>("season ranks");

        public void Notice(string textKey) => See($"notice {textKey}");

        public void ExpectPost() => See("post: expected");
    }
}
