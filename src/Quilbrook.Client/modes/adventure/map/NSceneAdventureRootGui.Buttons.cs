/*
 * Each handler checks whether the page it was asked for may be opened, then shows a notice, pushes
 * a dialog or hands the page to ChangeWorldChapter, which saves it and closes the cover. The
 * current page is read from MapPage.Saved. The new chapter is built only once the cover has
 * closed, so the map on screen is still the old one when a handler returns.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Modes;

// The buttons that turn the map to another page.
public partial class NSceneAdventureRootGui
{
    private static readonly string[] WorldDialogs =
    [
        "bundle/gui/adventure/NAdventureWorld1Dlg",
        "bundle/gui/adventure/NAdventureWorld2Dlg",
        "bundle/gui/adventure/NAdventureWorld3Dlg",
        "bundle/gui/adventure/NAdventureWorld4Dlg",
    ];

    public void OnClick_World(int world)
    {
        // Worlds count from 1, so world 3 needs world 2 cleared and takes entry 2 of WorldDialogs.
        // World 1 has none before it and skips that check.
        if ((MapPage.Saved with { World = (NAdvStageDepth)world }).IsWorldLocked)
            ComingSoon.Show();
        else if (world > 1 && User?.IsClearAdventure((NAdvStageDepth)(world - 1)) == false)
            NOkMessageBox.Notify("Message_Adventure_0002");
        else
            Manager?.PushDialog(WorldDialogs.ElementAtOrDefault(world - 1));
    }

    public void OnClick_OpenWorldMap()
    {
        if (MapPage.Saved.World == NAdvStageDepth.World1)
            Manager?.PushDialog(WorldDialogs[0]);
    }

    /// <param name="step">-1 for the chapter before, 1 for the next.</param>
    public void OnClick_MoveChapter(int step)
    {
        var page = MapPage.Saved;
        var chapter = page.Chapter + step;
        if (m_WorldChapterChangePresentGu.Covering || chapter < 1)
            return;

        // Only a step into a later world needs the current one cleared; a step back, or within the
        // world, passes.
        var world = NDataManager.sm_Instance?.GetAdvStageDepth(chapter) ?? page.World;
        if (page.World < world && User?.IsClearAdventure(page.World) == false)
            NOkMessageBox.Notify("Message_Adventure_0002");
        else
            ChangeWorldChapter(page with { World = world, Chapter = chapter });
    }

    public void OnClick_WorldChapter(int chapter)
    {
        if (chapter != 0 && chapter != MapPage.Saved.Chapter)
            ChangeWorldChapter(MapPage.Saved with { Chapter = chapter });
    }

    /// <summary>Opens the stage that was played last, turning to its chapter first.</summary>
    public void OnClick_MoveLastStage()
    {
        if (NDataManager.sm_Instance?.FindStageData(User?.LastAdvStage ?? 0) is not { } stage)
        {
            NOkMessageBox.Notify("Error_NotExistLastAdvIndex");
            return;
        }

        var page = MapPage.Of(stage);
        // Difficulty is left out of this comparison, as it changes without the cover. The flag
        // must be set before the change begins, because FrameNextStage reads it to open the
        // stage's dialog and then clears it.
        m_MoveToLastStage = (page.World, page.Chapter) != (MapPage.Saved.World, MapPage.Saved.Chapter);
        if (m_MoveToLastStage)
            ChangeWorldChapter(page, stage.m_StageIndex);
        else if (page == MapPage.Saved || UpdateLevelOfDifficulty(page.Difficulty))
            OpenOnShownPage(stage);
    }

    public void OnClick_OpenAdventureDiffculy() => Manager?.PushDialog(m_AdventureDifficultyPrefab);

    public void OnClick_ToLobby() => Manager?.ChangeToLobby();

    public void OnClick_ChangeToShop() => Manager?.ChangeToShop();

    private static void OpenOnShownPage(NStageData stage)
    {
        // Its stars may be unknown yet, when the page has only just changed its difficulty.
        User?.Request_AdventureCrystalInfo(stage.m_Chapter, stage.m_LevelOfDifficulty);
        Manager?.OpenStartAdventureGameDlg(stage.m_Chapter, stage.m_Slot);
    }
}
