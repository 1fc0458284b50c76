/*
 * Checks the rules the running client applies outside its screens: forced updates, push reminders,
 * scene changes, late asset loads and the bad word filter. The tests drive process-wide instances
 * that ClientTest makes ready, then read back their state. For reminders the test class itself
 * stands in as the delivery service, so what the client schedules lands in a list. Settings such
 * as the push options and the language are static, so a test sets those it depends on before it
 * acts.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.App;

public class ApplicationTests : ClientTest, ILocalNotifications
{
    /// <summary>
    /// Holds the delays in seconds, in the order scheduled. CancelAll empties it, so it shows what
    /// is still pending and not all that was ever asked for.
    /// </summary>
    private readonly List<int> reminders = [];

    void ILocalNotifications.Schedule(int id, int seconds, string title, string message) => reminders.Add(seconds);

    void ILocalNotifications.CancelAll() => reminders.Clear();

    [Theory]
    [InlineData("https://store.example/game", 1)]
    [InlineData("file:///bin/sh", 0)]
    public void AForcedUpdateOpensOnlyAWebAddressAndStaysInTheWay(string address, int opened)
    {
        List<Uri> pages = [];
        // Addresses go into the list instead of to a browser. The https one must arrive once and
        // the file one not at all, and in both cases the box must outlast the tap.
        Platform.Browser = pages.Add;
        NQVLSystemManager.m_QVL = NQVLSystemManager.QVL_JSON_Data.Parse(new() { Code = 2, Url = address });
        NApplication.sm_Instance!.OnQVLReady(NQVLSystemManager.m_QVL);
        NOkQVLBox.sm_Instance!.Execute();
        StepSeconds(1);
        Assert.Equal((opened, true), (pages.Count, NOkQVLBox.sm_Instance is not null));
    }

    [Theory]
    [InlineData("20:59", false)]
    [InlineData("21:00", true)]
    [InlineData("07:59", true)]
    [InlineData("08:00", false)]
    public void NightLastsFromNineToEight(string time, bool isNight)
    {
        (NConfigManager.pushDay, NConfigManager.pushNight) = (0, 1);
        // Tomorrow's date keeps the firing time ahead of the clock at any hour. The second added
        // below puts it just past the edge: 21:00 is tested as 21:00:01, which is night, and 08:00
        // as 08:00:01, which is day.
        var fires = Clock.Now.Date.AddDays(1) + Invariant.Parse<TimeSpan>(time);
        Assert.Equal(isNight, NApplication.sm_Instance!.CheckPushRecvCode((fires - Clock.Now).TotalSeconds + 1));
    }

    [Fact]
    public void OneReminderFiresWhenTheCrystalsAreFull()
    {
        NNotification.sm_Instance!.Delivery = this;
        (NConfigManager.pushDay, NConfigManager.pushNight, NConfigManager.pushCrystal) = (1, 1, 1);
        NUserInstance.sm_Instance!.CreateWealthInfo();
        var crystals = NUserInstance.sm_Instance.GetWealthInfo(WealthType.Crystal)!;
        crystals.SetAutoChargeMaxCount(12);
        crystals.SetCount(10);
        // Two crystals are missing from 12. The first is due in 100 seconds and the second takes
        // one full AutoCharge more, hence the expected sum. The second pause must replace the
        // first one's reminder, or the list would hold two.
        crystals.RemainedUpdaetTime = TimeSpan.FromSeconds(100);
        Platform.ReportPause(true);
        Platform.ReportPause(true);
        Assert.Equal([100 + (int)crystals.AutoCharge], reminders);
    }

    [Fact]
    public void LeavingABattlePassesThroughTheLobbyLoading()
    {
        Session.CurrentStage = NSceneStage.SceneStage_Game;
        Manager.ChangeSceneNotify(NSceneStage.SceneStage_Aventure);
        Assert.Equal(
            (NSceneStage.SceneStage_LobbyLoading, NSceneStage.SceneStage_Aventure),
            (Session.m_ToSceneStage, Session.m_ToSubSceneStage)
        );
    }

    [Fact]
    public void AModelThatArrivesAfterItsSceneHasGoneLeavesTheNextLoadingAlone()
    {
        // The routine runs on the asset loader, so it outlives the scene destroyed next. The step
        // set after that plays the next scene's loading, which the late model must not move on.
        AssetLoader.sm_Instance!.StartRoutine(Manager.StartInstanceAssetLoading([], ["bundle/shape/samples/knight"]));
        Manager.Node.DestroyNow();
        AssetLoader.CurrentStep = LoadAndDownloadStep.RegistLoad;
        StepFrames(5);
        Assert.Equal(LoadAndDownloadStep.RegistLoad, AssetLoader.CurrentStep);
    }

    [Fact]
    public void TheWordFilterStarsPatternsAndSurvivesBadOnes()
    {
        var filter = NBadWordManager.sm_Instance!;
        filter.InitBadWordList(["Toad", "TOAD", "n.wt", "(", ""]);
        // The containing check does not apply n.wt as a pattern, so newt passes here, yet
        // CensorText stars it. The broken pattern "(" still stars its own character, and the empty
        // entry matches nothing.
        Assert.Equal([true, true, false, false], new[] { "bigTOAD", "ｔｏａｄ", "newt", "" }.Select(filter.IsBadWordContain));
        Assert.Equal("Big **** and **** *", filter.CensorText("Big toAd and newt ("));
    }

    [Theory]
    [InlineData("あカェル!", "あ***!")]
    [InlineData("ｶﾞかえる", "ガ***")]
    [InlineData("㍿かえる", "株式会社***")]
    public void InJapaneseTheWordFilterSeesThroughKanaTypesAndWidths(string written, string censored)
    {
        Localization.Language = "日本語";
        var filter = NBadWordManager.sm_Instance!;
        filter.InitBadWordList(["かえる"]);
        Assert.True(filter.IsBadWordContain("ｶｴﾙ"));
        // The text around a match comes back normalised too, so its length may change: half-width
        // ｶﾞ is two characters and returns as one, while ㍿ returns as four.
        Assert.Equal(censored, filter.CensorText(written));
    }
}
