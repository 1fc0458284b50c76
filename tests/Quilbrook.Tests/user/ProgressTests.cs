/*
 * Covers what the client works out from a player's progress: content locks, cleared stages and
 * grades, chapters, last picks, the raid mark, tutorials and attendance. Most tests set the state
 * on User directly and read the result back; the tutorial requests go through the session and the
 * test server. Build settings, stored preferences and server time are changed within a test to
 * show which source a rule reads.
 */
using Newtonsoft.Json;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.User;
using WebPacket;

namespace Quilbrook.Tests.User;

public sealed class ProgressTests : PlayerTest
{
    [Fact]
    public void TheBuildShutsLaterContentsUnlessItsSettingsOpenThem()
    {
        Assert.True(NUserInstance.IsLockContent(NPolicyLockContent.StoryMode));
        Assert.Equal(NUserInstance.UnreachableStage, NUserInstance.GetLockStageIndex(NPolicyLockStage.Story));
        Assert.True(NUserInstance.IsLockContent(NPolicyLockContent.Mercenary, openMessageBox: true));
        Assert.Equal(NUtil.Localize("Message_Common_ComingSoon"), NOkMessageBox.sm_ContentText?.Text);

        // The settings name what stays shut and replace the build's own list, so StoryMode opens
        // because it is missing here. Names match as a whole: PotentialSale is locked while
        // Potential is not.
        Settings.Set(BuildLocks.ContentsSetting, "Arena, PotentialSale");
        Settings.Set(BuildLocks.StagesSetting, "Arena");

        Assert.False(
            NUserInstance.IsLockContent(NPolicyLockContent.StoryMode) || NUserInstance.IsLockContent(NPolicyLockContent.Potential)
        );
        Assert.True(NUserInstance.IsLockContent(NPolicyLockContent.PotentialSale));
        Assert.NotEqual(NUserInstance.UnreachableStage, NUserInstance.GetLockStageIndex(NPolicyLockStage.Story));
    }

    [Fact]
    public void StagesAreClearedUpToTheProgress()
    {
        User.SetStageDepth(NStageDepth.Adventure, 4);

        Assert.Equal((true, false), (User.IsClearStage(4), User.IsClearStage(5)));
        // ClearStageMessage answers true for the stage that still has to be cleared, the opposite
        // of IsClearStage.
        Assert.Equal((false, true), (User.ClearStageMessage("Tower", 4), User.ClearStageMessage("Tower", 5)));
    }

    /// <summary>
    /// The rows sit on the edges of chapters: stage 69 still belongs to 7 and stage 70 begins 8.
    /// Past the last listed stage, 376, the result is 99999.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(69, 7)]
    [InlineData(70, 8)]
    [InlineData(202, 21)]
    [InlineData(203, 22)]
    [InlineData(376, 45)]
    [InlineData(377, 99999)]
    public void ChaptersFollowTheirRunsOfStages(int stage, int chapter) => Assert.Equal(chapter, NUserInstance.GetChapterSeqByStage(stage));

    [Fact]
    public void AStageKeepsItsBestGrade()
    {
        User.SetStageClearStar(1, NLevelOfDifficulty.Easy, "3,0,x,2");
        // Grades are merged slot by slot and the higher one stays: 3 against 2 gives 3, and 0
        // against 1 gives 1. The unreadable x counts as 0, and the fourth slot, absent from the
        // shorter list, keeps its 2.
        User.SetStageClearStar(1, NLevelOfDifficulty.Easy, "2,1");
        int[] stages = [.. Enumerable.Range(1, 4).Select(slot => NDataManager.sm_Instance!.FindStageData(1, slot, 0)!.m_StageIndex)];

        Assert.Equal([3, 1, 0, 2], stages.Select(User.GetStageClearStar));
        Assert.False(User.IsPerfectChapterClear(1, NLevelOfDifficulty.Easy));
    }

    [Fact]
    public void APickKeepsItsLowByteAndIsStoredOnlyWhenChanged()
    {
        // The stored chapter is 5 but nothing sets it on User, so saving must leave it alone
        // although LastChapter reads 0.
        Preferences.SetInt("AdvLastPlayChapter", 5);

        // 300 is 256 + 44, and the low byte keeps 44.
        User.LastAdvStage = 300;
        User.SendWorldSaveData();
        Assert.Equal((44, 0), (User.LastAdvStage, User.LastChapter));
        Assert.Equal((44, 5), (Preferences.GetInt("AdvLastPlayStage"), Preferences.GetInt("AdvLastPlayChapter")));

        // The preference is altered behind the user's back. Assigning the 44 already held is no
        // change, so the save skips it and the 1 remains.
        Preferences.SetInt("AdvLastPlayStage", 1);
        User.LastAdvStage = 44;
        User.SendWorldSaveData();
        Assert.Equal(1, Preferences.GetInt("AdvLastPlayStage"));
    }

    [Fact]
    public void OnlyANewRaidTurnsItsMarkOnAndOnlyBeforeRaidsOpen()
    {
        User.SetStageDepth(NStageDepth.Adventure, 0, check_clear: false);
        User.LastRaid = 7;
        Assert.True(User.ShowRaid);

        // The mark is cleared by hand, and announcing the same raid 7 again does not bring it
        // back.
        User.ShowRaid = false;
        User.LastRaid = 7;
        Assert.False(User.ShowRaid);

        // Once progress reaches the easy raid's stage, even the new raid 8 leaves the mark off.
        User.SetStageDepth(NStageDepth.Adventure, NUserInstance.GetLockStageIndex(NPolicyLockStage.Raid_Easy));
        User.LastRaid = 8;
        Assert.False(User.ShowRaid);
    }

    [Fact]
    public void AnAnswerWithoutATutorialListGivesAnEmptyList()
    {
        var body = GameServer.Write(new TutorialList.Response()).Replace("\"tutolist\":[]", "\"tutolist\":null");
        // Makes sure that the replacement took place; otherwise the test would pass on an ordinary
        // empty list.
        Assert.Contains("\"tutolist\":null", body);
        Server.Script = _ =>
            ScriptedServer.Ok(
                NConstantsCS.Restriction.UsePacketEncrypt
                    ? JsonConvert.SerializeObject(new PacketText.Envelope(AES256Cipher.AES_encrypt(body)))
                    : body
            );

        Play(Session.Process_TutorialList());

        Assert.Equal([], User.m_Tutolist!);
    }

    [Fact]
    public void OnlyClearedTutorialsOfTheChainEndTheForcedOnes()
    {
        User.m_Tutolist = [];
        // 9003 is cleared too but lies outside the chain, so the last index is 20. Tutorial 37 has
        // merely started, which keeps the forced ones going until the skip clears it.
        User.GetTutorialInfo(20).TutorialState = User.GetTutorialInfo(9003).TutorialState = NTutorialState.TutorialClear;
        User.GetTutorialInfo(37).TutorialState = NTutorialState.TutorialStart;
        Assert.Equal((20, true), (User.GetLastTutorialIndex(), User.IsForceTutorial()));

        Play(Session.Process_TutorialSkip([35, 37]));

        Assert.Equal((37, false), (User.GetLastTutorialIndex(), User.IsForceTutorial()));
    }

    /// <summary>The school's own tutorial counts as cleared; listed last, it never holds up the lessons after the forced chain.</summary>
    [Fact]
    public void TheChainGoesOnPastTheSchoolsTutorial()
    {
        User.m_Tutolist = [];
        // The state is a set of flags, and the clear flag counts even with the start flag beside
        // it.
        User.GetTutorialInfo(37).TutorialState = NTutorialState.TutorialStart | NTutorialState.TutorialClear;

        Assert.NotNull(NDataManager.sm_Instance!.FindTutoData(40));
        // The next tutorial follows the order of the data map and not the numbers: 40 exists but
        // is the last key, so 50 comes after 37.
        Assert.Equal(50, User.GetNextTutorialIndex());
        Assert.Equal(40, NDataManager.sm_Instance.DATA_TUTODATA_MAP.Keys.Last());
    }

    /// <summary>
    /// The step depends on the tutorial, the scene and the stage progress together. Tutorial 20
    /// resumes at step 3 in the lobby with no progress and at step 2 after one stage; null means
    /// that nothing starts in that scene.
    /// </summary>
    [Theory]
    [InlineData(20, NSceneStage.SceneStage_Lobby, 0, 3)]
    [InlineData(20, NSceneStage.SceneStage_Lobby, 1, 2)]
    [InlineData(20, NSceneStage.SceneStage_Hero, 0, null)]
    [InlineData(37, NSceneStage.SceneStage_Aventure, 2, 4)]
    [InlineData(60, NSceneStage.SceneStage_Lobby, 0, null)]
    public void ATutorialResumesWhereThePlayerStands(int tutorial, NSceneStage scene, int progress, int? step)
    {
        User.SetStageDepth(NStageDepth.Adventure, progress);
        Assert.Equal(step, TutorialSchedule.StartStep(User, tutorial, scene));
    }

    /// <summary>
    /// The last row has the same day of the month as the reward but a later month, so comparing day
    /// numbers alone would fail. Half a minute past midnight is still too early.
    /// </summary>
    [Theory]
    [InlineData("2031-03-05 23:59:00", false)]
    [InlineData("2031-03-06 00:00:30", false)]
    [InlineData("2031-03-06 00:01:30", true)]
    [InlineData("2031-04-05 12:00:00", true)]
    public void AttendanceIsDueAMinuteIntoAnyLaterDay(string now, bool isDue)
    {
        Session.SetServerTime(new DateTime(2031, 3, 5, 10, 0, 0));
        // Made while the server clock still shows the rewarded day; the clock moves on afterwards.
        var programme = new NUserInstance.AttendenceInstance(new() { TodayRewarded = true });

        Session.SetServerTime(DateTime.Parse(now, Invariant.Culture));

        Assert.Equal(isDue, programme.NeedAttendenceCheck());
    }
}
