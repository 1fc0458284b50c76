/*
 * Exercises development tools on the client alone: the card check, the item finder, the table
 * view, timing marks, the effect clock and the test camera. Most tests build a small node tree by
 * hand, call the tool and read what it shows. The data tables, the log event and the clock's scale
 * are shared state, so a test that changes one of them puts it back before it ends.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.DevTools;

namespace Quilbrook.Tests.DevTools;

public sealed class DataCheckTests : ClientTest
{
    private static NDataManager Tables => NDataManager.sm_Instance!;

    [Fact]
    public void The_card_check_names_a_card_without_a_model_twice_and_nothing_while_all_are_there()
    {
        Assert.Equal("", NDebugDataDlg.Report());

        var card = Tables.DATA_CARD_MAP.Values.First();
        var path = card.m_ModelPath;
        // One missing path yields two report lines, for the lobby model and for the in-game model.
        // The row belongs to the shared tables, so the finally block must restore it even when the
        // assertion fails.
        card.m_ModelPath = 0;
        try
        {
            Assert.Equal(
                $"{card.m_CardIndex}번 카드 데이터 로비모델지정이 안됨\n{card.m_CardIndex}번 카드 데이터 인게임모델지정이 안됨\n",
                NDebugDataDlg.Report()
            );
        }
        finally
        {
            card.m_ModelPath = path;
        }
    }

    [Fact]
    public void The_item_finder_reads_an_empty_key_as_the_whole_table_and_text_as_key_0()
    {
        var finder = Finder();

        finder.OnClick_FindItem();
        Assert.Equal(Tables.DATA_ITEM_MAP.Count, Entries(finder).Count);

        // Text that is no number reads as key 0, which matches no row, so the list empties instead
        // of showing the whole table again.
        finder.mInputItemKey!.Value = "abc";
        finder.OnClick_FindItem();
        Assert.Empty(Entries(finder));

        var row = Tables.DATA_ITEM_MAP.Values.Last();
        finder.mInputItemKey.Value = $"{row.m_ItemIndex}";
        finder.OnClick_FindItem();
        var entry = Assert.Single(Entries(finder));
        Assert.Equal((row.GetItemNameNS(), $"{row.m_ItemIndex}"), (entry.mTxItemName!.Text, entry.mTxItemKey!.Text));
    }

    [Fact]
    public void A_table_view_takes_no_other_list_for_five_seconds()
    {
        var view = new Node("View").Add<NDebugItemView>();
        var rows = view.Node.Add<NAddScrollViewItem>();
        (rows.mGrid, rows.mChildPrefab, view.m_NAddScrollViewItem) = (new Node("Grid", view.Node).Add<Grid>(), RowTemplate(), rows);

        view.RefreshItemInfosAll();
        // This call comes within five seconds of the first and is ignored, so the grid still holds
        // a row for each item.
        view.RefreshItemInfosByErrorName();
        StepFrames();
        Assert.Equal(Tables.DATA_ITEM_MAP.Count, rows.GetActiveChildCnt());

        // Just over the five seconds, so the next request is accepted and replaces the list with
        // the items whose name is empty.
        StepSeconds(5.2f);
        view.RefreshItemInfosByErrorName();
        StepFrames();
        Assert.Equal(Tables.DATA_ITEM_MAP.Values.Count(row => row.GetItemNameNS() == ""), rows.GetActiveChildCnt());
    }

    [Fact]
    public void Timing_marks_are_written_only_with_a_marker_that_shows_them_and_an_end_without_a_start_does_nothing()
    {
        List<string> log = [];
        void Note(LogLevel level, string line) => log.Add(line);
        Log.Written += Note;
        try
        {
            // Nothing is open yet, so this end must neither throw nor log. The "quiet" pair after
            // it also leaves no line, because no marker that shows the profile exists until the
            // node below is made.
            NDebugProfile.PROFILE_END();
            NDebugProfile.PROFILE_START("quiet");
            NDebugProfile.PROFILE_END();
            new Node("Profile").Add<NDebugProfile>().m_ShowProfile = true;
            NDebugProfile.PROFILE_START("outer");
            NDebugProfile.PROFILE_START("inner");
            // An end closes the most recently started mark, so inner is closed and outer stays
            // open as the only entry left.
            NDebugProfile.PROFILE_END();
        }
        finally
        {
            Log.Written -= Note;
        }

        // Only the text before the first comma is compared, which keeps any later part of the line
        // out of the test.
        Assert.Equal(["PROFILE_START - outer", "PROFILE_START - inner", "PROFILE_END - inner"], log.Select(line => line.Split(',')[0]));
        Assert.Equal("outer", Assert.Single(NDebugProfile.sm_ProfileObjs).key);
    }

    [Theory]
    [InlineData(0.32f, true)]
    [InlineData(0.33f, false)]
    public void The_effect_clock_drives_effects_only_when_time_runs_as_slow_as_a_close_up(float scale, bool driven)
    {
        var node = new Node("Effects");
        var sparks = new Node("Sparks", node).Add<ParticleEmitter>();
        sparks.Looping = true;
        node.Add<NTestZeroTimer>();
        StepFrames();
        // Stopped after the first frames, so if the emitter is running at the end, the timer must
        // have started it while the clock was slow.
        sparks.Stop();

        Clock.Scale = scale;
        StepFrames();
        // Restored before the assertion, so a failed comparison cannot leave the clock slow.
        Clock.Scale = 1;

        Assert.Equal(driven, sparks.IsEmitting);
    }

    [Fact]
    public void The_test_camera_looks_between_the_units_within_its_reach_and_ignores_those_beyond()
    {
        var camera = new Node("Camera").Add<NTestModeCamera>();
        (camera.m_CamPos, camera.m_CamTarPos) = (new(0, 2, 0), new(10, 0, 0));
        // The units at x 9 and 11 have their middle at (10, 0, 0). If the one at x 30 counted, the
        // mean x would be 50 / 3, about 16.7.
        camera.playerList = [Unit(new(9, 0, 1)), Unit(new(11, 0, -1)), Unit(new(30, 0, 0))];

        camera.DefaultCamera();

        Assert.Equal(new Vector3(10, 0.3f, 0), camera.m_CamTarPos);
    }

    private static NCheatDlg Finder()
    {
        var finder = new Node("Finder").Add<NCheatDlg>();
        var key = new Node("Key", finder.Node);
        new Node("text", key).Add<Label>();
        finder.mInputItemKey = key.Add<TextInput>();
        finder.mItemScrollView = new Node("Scroll", finder.Node).Add<ScrollView>();
        finder.mItemGrid = new Node("Grid", finder.mItemScrollView.Node).Add<Grid>();
        var entry = new Node("Entry").Add<NCheatItemObjectGui>();
        (entry.mTxItemName, entry.mTxItemKey) = (new Node("Name", entry.Node).Add<Label>(), new Node("Key", entry.Node).Add<Label>());
        finder.mItemChildPrefab = Template.From(entry.Node);
        return finder;
    }

    /// <summary>
    /// A removed row can remain among the children until frames have run, and the finder test steps
    /// none between clicks, so doomed nodes are skipped.
    /// </summary>
    private static List<NCheatItemObjectGui> Entries(NCheatDlg finder) =>
        [.. finder.mItemGrid!.Node.Children.Where(child => !child.IsDoomed).Select(child => child.Get<NCheatItemObjectGui>()!)];

    private static Template RowTemplate() => Template.From(new Node("Row").Add<NDebugItemInfo>().Node);

    private static NPlayer Unit(Vector3 position)
    {
        var unit = AssetLoader.LoadAsset<Template>("Resources/Prefabs/NPlayer")!.Instantiate().Get<NPlayer>()!;
        unit.Node.Position = position;
        return unit;
    }
}
