using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>The adventure map's screen. It always shows the page at which the account has left the map.</summary>
public partial class NSceneAdventureRootGui : NSceneRootGuiBase, IAdventureMap
{
    public static NSceneAdventureRootGui? sm_Instance => Current<NSceneAdventureRootGui>.Instance;

    public required NWorldChapterChangePresentGui m_WorldChapterChangePresentGu;
    public required NCrystalChargeGui m_CrystalChargeGui;

    /// <summary>The map of each chapter, in order.</summary>
    public string[] m_ChapterPathList = [];

    /// <summary>One for each difficulty, and one for each world; only the current ones are shown.</summary>
    public Node[] m_DiffcultyObjList = [];
    public Node[] m_LandMarkFocusList = [];
    public required Label m_txLandMarkName;
    public required Label m_txChapterName;
    public required Label m_txChapterNo;
    public required Template m_SlotSelectGuiPrefab;
    public required Template m_CrystalSelectGuiPrefab;
    public required Template m_AdventureDifficultyPrefab;
    public required Node m_ScrollObjLeft;
    public required Node m_ScrollObjRight;

    /// <summary>The marker of the next stage, on a regular slot and on the boss's; and the one that is showing.</summary>
    public required Template m_AdvSlotEff;
    public required Template m_AdvSlotBossEff;
    public Node? m_AdvSlotEffObj;

    public Node? m_objTimeViewParent;
    public Template? m_objTimeViewList;
    public required Grid m_ChapterGrid;

    /// <summary>One button for each world.</summary>
    public Node[] m_BtnChapters = [];

    /// <summary>The next chapter that is built opens the dialog of <see cref="m_SelectedStage"/>, for one of two reasons.</summary>
    public bool m_MoveFromCollect;
    private bool m_MoveToLastStage;
    private int m_SelectedStage;

    private NAdvWorldMap? m_AdvWorldMap;

    /// <summary>The chapter that the cover is closed over has been built behind it, which is left to open.</summary>
    private bool m_BuiltBehindCover;

    /// <summary>
    /// The saved chapter's map, built whole while the scene loads and held until the chapter is built, which comes once the
    /// cover has closed and the server has answered: as the scene loads, where the answer came meanwhile.
    /// </summary>
    private Template? m_ReadyMap;

    public NAdvWorldMap? AdvWorldMap => m_AdvWorldMap;

    public ref bool MoveFromCollect => ref m_MoveFromCollect;

    private static NAdventureManager? Manager => NAdventureManager.sm_Instance;

    private static NUserInstance? User => NUserInstance.sm_Instance;

    public string GetChapterPath(int selectedChapter) => m_ChapterPathList.ElementAtOrDefault(selectedChapter - 1) ?? "";

    /// <summary>Turns to the saved page without the cover's closing animation.</summary>
    public bool ChapterChangeCovering => m_WorldChapterChangePresentGu.Covering;

    public void ShowSavedPage()
    {
        ChangeWorldChapter(MapPage.Saved, User?.LastAdvStage ?? 0, skipIn: true);
        // The cover is closed at once, so the chapter's names are written under it already, and their glyphs drawn as the
        // scene loads, where the frame that builds the chapter behind it drew them; that frame writes the same again.
        UpdateWorldInfoGui(MapPage.Saved);
        UpdateChapterInfoGui(MapPage.Saved);
    }

    /// <summary>Closes the cover, behind which the page is built. A locked world leads to the very first page.</summary>
    public void ChangeWorldChapter(MapPage page, int selectedStageIdx = 0, bool skipIn = false)
    {
        (page, selectedStageIdx) = Reachable(page, selectedStageIdx);
        if (page.World == MapPage.Saved.World)
            LoadMap(page.Chapter);

        page.Save();
        m_SelectedStage = selectedStageIdx;
        User?.SendWorldSaveData();
        OnNotify_ChapterChangePresent(covering: false, skipIn);
    }

    /// <param name="covering">
    /// False begins a change of chapter; true says that the cover has closed, and builds the chapter, unless it was built behind
    /// the cover already, and opens the cover on it.
    /// </param>
    public void OnNotify_ChapterChangePresent(bool covering, bool skipIn)
    {
        if (covering)
        {
            if (m_BuiltBehindCover)
                StartRoutine(OpenAfterLoadCo());
            else
            {
                BuildChapter(MapPage.Saved);
                OpenOnChapter(MapPage.Saved);
            }
            return;
        }
        ClearSlotSelectGuiList();
        m_BuiltBehindCover = false;
        m_WorldChapterChangePresentGu.SetChapterChangePresent(covering: true, skipIn);
        PullCameraBack();
    }

    /// <summary>Switches to a difficulty, unless an easier one of this world is still to be cleared.</summary>
    public bool UpdateLevelOfDifficulty(NLevelOfDifficulty levelOfDifficulty)
    {
        if (RefusalOf(MapPage.Saved with { Difficulty = levelOfDifficulty }) is { } refusal)
        {
            NOkMessageBox.Notify(refusal);
            return false;
        }
        User?.LastLevelOfDifficulty = levelOfDifficulty;
        NUtil.ShowOnly(m_DiffcultyObjList, (int)levelOfDifficulty);
        UpdateAdvWorldMap();
        return true;
    }

    /// <summary>Redraws all that depends on the progress.</summary>
    public void UpdateAdvWorldMap()
    {
        UpdateSlots(MapPage.Saved.Chapter, showsCharge: MapPage.Saved.IsEpic);
        m_SlotSelectGuiList.ForEach(widget => widget.RefreshGui());
        UpdateTotals();
    }

    public void UpdateCrystalChargePoint(int selectedChapter) => UpdateSlots(selectedChapter, showsCharge: true);

    /// <summary>Puts the marker of the next stage on a slot.</summary>
    public void MarkNextStage(MapSlot slot) =>
        m_AdvSlotEffObj = NGuiBase.AddChild(slot.Node, slot is NStageCrystalSlot ? m_AdvSlotBossEff : m_AdvSlotEff);

    protected override void OnStart()
    {
        base.OnStart();
        m_WorldChapterChangePresentGu.Node.Active = false;
        NUtil.ShowOnly(m_DiffcultyObjList, -1);
        Arrive();
        m_ReadyMap = LoadMap(MapPage.Saved.Chapter);
        m_ReadyMap?.BuildWhole();
        // The widgets over the slots and the next stage's markers too, whose first copies, looked up and built in the frame
        // that builds the chapter, took a millisecond or two of it.
        foreach (var widget in (Template[])[m_SlotSelectGuiPrefab, m_CrystalSelectGuiPrefab, m_AdvSlotEff, m_AdvSlotBossEff])
            widget.BuildWhole();
        UpdateRewardItem();
        if (m_objTimeViewParent is not null && m_objTimeViewList is not null)
            NGuiBase.AddChild(m_objTimeViewParent, m_objTimeViewList);

        NPolicyLockContent[] laterWorlds = [NPolicyLockContent.W2, NPolicyLockContent.W3, NPolicyLockContent.W4];
        foreach (var (button, world) in m_BtnChapters.Skip(1).Zip(laterWorlds))
            button.Active = !NUserInstance.IsLockContent(world);
        m_ChapterGrid.Reposition();
        // The chapter's answer came while the scene loaded, as the load asked for it, so the chapter is built behind the cover
        // that closed at once, where the frame after the answer built it, a dozen milliseconds of the window's thread; the
        // cover opens on it as it would have.
        if (m_WorldChapterChangePresentGu.Closed && User?.HasCrystalInfo(MapPage.Saved.Chapter, MapPage.Saved.Difficulty) == true)
        {
            BuildChapter(MapPage.Saved);
            m_BuiltBehindCover = true;
        }
    }

    /// <summary>The chapter's information is asked for as the map's scene begins to load, for the page that it arrives on.</summary>
    [ModuleInitializer]
    internal static void AskAhead() =>
        StageLoads.AskAhead(
            NSceneStage.SceneStage_Aventure,
            () =>
            {
                var (page, _) = Reachable(ArrivalPage(), 0);
                User?.Request_AdventureCrystalInfo(page.Chapter, page.Difficulty);
            }
        );

    /// <summary>
    /// The odds of the stages' rewards, which the start dialog lists, and the cut scenes, which a stage's start looks up, are
    /// read as the map's scene loads.
    /// </summary>
    [ModuleInitializer]
    internal static void ReadAhead() =>
        StageLoads.ReadAhead(
            NSceneStage.SceneStage_Aventure,
            () => NDataManager.StartReadAhead(data => [data.m_ChanceTableDataMap, data.m_CutSceneDataMap])
        );

    /// <summary>A page that can be shown, with the stage to open on it: a locked world leads to the very first page.</summary>
    private static (MapPage Page, int Stage) Reachable(MapPage page, int stage)
    {
        page = page with { World = (NAdvStageDepth)Math.Max((int)page.World, 1), Chapter = Math.Max(page.Chapter, 1) };
        return page.IsWorldLocked ? (MapPage.First, 1) : (page, stage);
    }

    private static string? RefusalOf(MapPage page) =>
        page.Difficulty switch
        {
            NLevelOfDifficulty.Normal
            or NLevelOfDifficulty.Epic when !(page with { Difficulty = NLevelOfDifficulty.Easy }).IsWorldCleared =>
                "Message_Adventure_Solve_Easy",
            NLevelOfDifficulty.Epic when !(page with { Difficulty = NLevelOfDifficulty.Normal }).IsWorldCleared =>
                "Message_Adventure_Solve_Normal",
            _ => null,
        };

    private Template? LoadMap(int chapter) =>
        GetChapterPath(chapter) is { Length: > 0 } path ? AssetLoader.LoadAsset<Template>(path) : null;

    /// <summary>Builds a chapter behind the closed cover: its names, its map, the slots' widgets and the totals.</summary>
    private void BuildChapter(MapPage page)
    {
        ClearSlotSelectGuiList();
        UpdateWorldInfoGui(page);
        UpdateChapterInfoGui(page);
        UpdateLevelOfDifficulty(page.Difficulty);
        if (LoadMap(page.Chapter) is { } template)
        {
            m_AdvWorldMap?.Node.Destroy();
            m_AdvWorldMap = template.Instantiate().Get<NAdvWorldMap>();
            m_ReadyMap = null;
        }
        if (m_AdvWorldMap is { } map)
        {
            UpdateSlots(page.Chapter, showsCharge: page.IsEpic);
            AddSlotWidgets(map);
        }
        UpdateTotals();
    }

    /// <summary>
    /// Opens the cover over the chapter built as the scene loaded in the frame after the load, as it opened once the answer had
    /// come, so that the closed cover stands in the load's frame, which draws its art ahead at the size past which its opening
    /// scales it; opened in the load's frame, the cover drew that art in the frame of its opening that passed the point.
    /// </summary>
    private IEnumerator OpenAfterLoadCo()
    {
        yield return null;
        if (m_BuiltBehindCover)
            OpenOnChapter(MapPage.Saved);
    }

    /// <summary>Moves the camera in on the chapter's stage as the cover opens towards the chapter's place.</summary>
    private void OpenOnChapter(MapPage page)
    {
        m_BuiltBehindCover = false;
        if (m_AdvWorldMap is { } map)
            FrameNextStage(map, page);
        m_WorldChapterChangePresentGu.m_ToChapter = page.Chapter - 1;
        m_WorldChapterChangePresentGu.SetChapterChangePresent(covering: false, skipIn: false);
        User?.ProcessTutorial();
    }

    private void UpdateWorldInfoGui(MapPage page)
    {
        m_txLandMarkName.Text = page.WorldRow?.GetWorldName() ?? "";
        NUtil.ShowOnly(m_LandMarkFocusList, (int)page.World - 1);
    }

    private void UpdateChapterInfoGui(MapPage page)
    {
        m_txChapterNo.Text = $"{page.Chapter}.";
        m_txChapterName.Text = NUtil.Localize(NDataManager.sm_Instance?.FindChapterData(page.Chapter)?.m_ChapterName);
        var chapters = page.WorldRow?.m_ChapterList;
        m_ScrollObjLeft.Active = chapters is [] || chapters?[0].m_ChapterIndex < page.Chapter;
        m_ScrollObjRight.Active = chapters is [] || page.Chapter < chapters?[^1].m_ChapterIndex;
    }

    private void UpdateSlots(int chapter, bool showsCharge)
    {
        if (m_AdvWorldMap is not { } map)
            return;
        map.UpdateAdvWorldMap(MapPage.Saved.World, MapPage.Saved.Difficulty);
        m_CrystalChargeGui.Node.Active = showsCharge;
        if (showsCharge)
            m_CrystalChargeGui.UpdateCrystalChargeGui(map.m_StageCrystalSlot, chapter);
    }
}
