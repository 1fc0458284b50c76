using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>Shows the chapters of one world, and turns the map to the one that is picked.</summary>
public partial class NAdventureWorldMapDlg : NGuiBase
{
    public static NAdventureWorldMapDlg? sm_Instance => Current<NAdventureWorldMapDlg>.Instance;

    public required Label m_TxWorldName;

    /// <summary>One of each for each chapter of the world, in order.</summary>
    public Label[] m_ChapterNameList = [];
    public Node[] m_ChapterFocusList = [];
    public NAdvStageDepth m_SelectWorld;

    /// <summary>The saved difficulty, but no harder than this world has been opened.</summary>
    private NLevelOfDifficulty OpenDifficulty
    {
        get
        {
            var page = MapPage.First with { World = m_SelectWorld };
            while (page.Difficulty < MapPage.Saved.Difficulty && !page.IsEpic && page.IsWorldCleared)
                page = page with { Difficulty = page.Difficulty + 1 };
            return page.Difficulty;
        }
    }

    /// <summary>A chapter beyond the player's progress can be looked at too.</summary>
    public void OnClick_MoveChapter(int selectedChapter)
    {
        var page = new MapPage(m_SelectWorld, selectedChapter, OpenDifficulty);
        if (NSceneAdventureRootGui.sm_Instance is not { } map)
        {
            OnClick_Close();
            return;
        }
        if ((page.World, page.Chapter) == (MapPage.Saved.World, MapPage.Saved.Chapter) || page.WorldRow is not { } world)
            return;
        if (world.m_ChapterList is [] || page.IsWorldLocked)
        {
            NOkMessageBox.Notify("Message_Wait");
            return;
        }
        map.ChangeWorldChapter(page, NUserInstance.sm_Instance?.LastAdvStage ?? 0);
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        NUtil.ShowOnly(m_ChapterFocusList, -1);
        if (NDataManager.sm_Instance is not { } tables || tables.FindWorldDataMap((int)m_SelectWorld) is not { } world)
            return;

        m_TxWorldName.Text = world.GetWorldName();
        var chaptersBefore = tables.GetLastChaterIndex((int)m_SelectWorld);
        foreach (var (position, label) in m_ChapterNameList.Index())
        {
            var chapter = world.FindContainChapter(chaptersBefore + position + 1);
            label.Text = chapter is null ? $"{position + 1}. no chapter" : $"{chapter.m_Chapter}. {NUtil.Localize(chapter.m_ChapterName)}";
            if (chapter?.m_ChapterIndex == MapPage.Saved.Chapter)
                NUtil.ShowOnly(m_ChapterFocusList, position);
        }
    }
}
