namespace Quilbrook.Modes;

/// <summary>A story's chapter drawn as a map of stage slots. The scene that places one drives it.</summary>
public partial class NStoryWorldMap : Component
{
    public List<NStorySlot> m_StorySlotList = [];
    public int m_Chapter;
    public int m_NextSlot;

    // The looks of the slots' crystals, and of their translucent parts.
    public Material? m_OpenMaterial;
    public Material? m_OpenTrMaterial;
    public Material? m_CloseMaterial;
    public Material? m_CloseTrMaterial;

    public NStorySlot? FindStorySlot(int stageIndex) => m_StorySlotList.Find(slot => slot.StageIndex == stageIndex);

    /// <summary>Clearing that world of the adventure at that difficulty opens the whole map.</summary>
    public void UpdateStoryWorldMap(NAdvStageDepth world, NLevelOfDifficulty difficulty)
    {
        var user = NUserInstance.sm_Instance;
        var next = NDataManager.sm_Instance?.FindStageData((user?.GetStageDepth(NStageDepth.Story) ?? 0) + 1);
        var (nextChapter, nextSlot) = (next?.m_Chapter ?? 0, next?.m_Slot ?? 0);
        var isCleared = user?.IsClearAdventure(world, difficulty) == true;
        if (isCleared || m_Chapter < nextChapter)
            m_NextSlot = nextSlot = m_StorySlotList.Count;
        else
            m_NextSlot = nextChapter == m_Chapter ? nextSlot : 0;

        foreach (var (position, slot) in m_StorySlotList.Index())
            slot.UpdateStageSlot(this, position, nextChapter, nextSlot, NStageInstance.sm_Instance?.LastClearStage ?? 0, isCleared);
    }
}
