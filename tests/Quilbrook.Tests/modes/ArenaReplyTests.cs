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
        Assert.Equal(["arena: season"], screens.Seen);
    }

    [Theory]
    [MemberData(nameof(ListReplies))]
    public void A_list_reply_redraws_the_arenas_lists(string routine)
    {
        var method = typeof(NSession).GetMethod(routine)!;
        Play((IEnumerator)method.Invoke(Session, method.GetParameters() is [] ? [] : [false])!);

        Assert.Equal(["arena: lists"], screens.Seen);
    }

    [Fact]
    public void A_past_seasons_ranking_goes_to_its_panel()
    {
        Play(Session.Process_ArenaHallOfFameSeasonRank(1));

        Assert.Equal(["season ranks: shown"], screens.Seen);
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

    /// <summary>The live stores, and screens that write down what they are asked to change, open unless told otherwise.</summary>
    private sealed class Recorded : IArenaTargets, IArenaScreen, IArenaSeasonRanks
    {
        public List<string> Seen { get; } = [];

        public bool Open { get; set; } = true;

        public NArenaInven Arena => ReplyTargets.Required(NArenaInven.sm_Instance);

        public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

        public IArenaScreen? ArenaScreen => Open ? this : null;

        public IArenaSeasonRanks? SeasonRanks => Open ? this : null;

        public void Notice(string textKey) => Seen.Add($"notice {textKey}");

        public void ExpectPost() => Seen.Add("post: expected");

        public void UpdateGui() => Seen.Add("arena: season");

        public void UpdateArenaInfoListGui() => Seen.Add("arena: lists");

        public void Set(List<NetArenaUserHallOfFameInfo>? rows) => Seen.Add(rows is null ? "season ranks: none" : "season ranks: shown");
    }
}
