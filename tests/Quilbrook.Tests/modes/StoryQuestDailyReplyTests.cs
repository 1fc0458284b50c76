using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Modes;

/// <summary>
/// The stories', the quests' and the daily dungeons' replies, as the realm answers them, reaching recorded screens: what
/// each changes in its store and which screens it redraws; that a closed screen is passed over; and that a missing store
/// is an error.
/// </summary>
public sealed class StoryQuestDailyReplyTests : PlayerTest
{
    private readonly Recorded screens = new();

    public StoryQuestDailyReplyTests()
    {
        ReplyTargets.Record<IStoryTargets>(screens);
        ReplyTargets.Record<IQuestTargets>(screens);
        ReplyTargets.Record<IDailyTargets>(screens);
    }

    private static NStoryInven Stories => NStoryInven.sm_Instance!;

    private static NQuestInven Quests => NQuestInven.sm_Instance!;

    [Fact]
    public void The_stories_fill_their_store_and_redraw_their_screen()
    {
        Stories.StoryInfoList = null!;

        Play(Session.Process_AdventureStoryInfo());

        Assert.NotNull(Stories.StoryInfoList);
        Assert.Equal(["stories: UpdateGui"], screens.Seen);
    }

    [Fact]
    public void A_page_of_quests_fills_the_store_and_opens_the_page_on_the_map()
    {
        Play(Session.Process_QuestPage(1));

        Assert.True(Quests.ExistQuestPage(1));
        Assert.Equal(["quest map: InitQuest 1", "quest map: UpdateQuestState"], screens.Seen);
    }

    [Fact]
    public void The_daily_dungeons_count_and_free_start_reach_their_scene_and_the_top_menu()
    {
        Play(Session.Process_DailyDungeonInfo());

        Assert.Equal(["daily: RemainTimer True", "top menu: UpdateWealtInfo"], screens.Seen);
        Assert.Equal(0, screens.PlayCount);
    }

    [Fact]
    public void With_every_screen_closed_the_replies_change_the_stores_alone()
    {
        screens.Open = false;

        Play(Session.Process_AdventureStoryInfo());
        Play(Session.Process_QuestPage(1));
        Play(Session.Process_DailyDungeonInfo());

        Assert.True(Quests.ExistQuestPage(1));
        Assert.Empty(screens.Seen);
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<IStoryTargets>(null);
        ReplyTargets.Record<IQuestTargets>(null);
        Stories.Remove();
        Quests.Remove();
        StepFrames();

        Play(Session.Process_AdventureStoryInfo());
        Play(Session.Process_QuestPage(1));

        ExpectError("The store NStoryInven is missing.");
        ExpectError("The store NQuestInven is missing.");
    }

    /// <summary>
    /// The live stores, stand-ins for the screens that write down what they are asked to change, and the daily dungeons'
    /// scene, whose count of starts a reply sets in place.
    /// </summary>
    private sealed class Recorded : RecordedScreens, IStoryTargets, IQuestTargets, IDailyTargets, IDailyScene
    {
        private byte playCount = 99;

        public NStoryInven Stories => ReplyTargets.Required(NStoryInven.sm_Instance);

        public NQuestInven Quests => ReplyTargets.Required(NQuestInven.sm_Instance);

        public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

        public NItemInven Bag => ReplyTargets.Required(NItemInven.sm_Instance);

        public IStoryScreen? StoryScreen => Screen<IStoryScreen>("stories");

        public IQuestMap? QuestMap => Screen<IQuestMap>("quest map");

        public IDailyScene? DailyScene => IfOpen<IDailyScene>();

        ITopMenu? IStoryTargets.TopMenu => Screen<ITopMenu>("top menu");

        ITopMenuWealth? IDailyTargets.TopMenu => Screen<ITopMenuWealth>("top menu");

        public ref byte PlayCount => ref playCount;

        public void RemainTimer(bool canFreeStart) => See($"daily: RemainTimer {canFreeStart}");
    }
}
