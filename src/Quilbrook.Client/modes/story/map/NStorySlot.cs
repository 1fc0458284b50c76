/*
 * Works out how far the player has come at one slot of a story map and shows it with crystals and
 * materials. NStoryWorldMap calls UpdateStageSlot for each slot it lists, with the progress
 * numbers it has computed. Chapter and slot number are set first because FindStage reads them. The
 * stage index found is what NStoryWorldMap.FindStorySlot searches by.
 */
using static Quilbrook.Modes.NStageSlotState;

namespace Quilbrook.Modes;

/// <summary>One stage on a story's map, shown as an open or a closed crystal.</summary>
public partial class NStorySlot : Component
{
    public NStageSlotState m_StageSlotState;
    public Node? m_OpenCrystal;
    public Node? m_CloseCrystal;
    public List<Renderer> m_CrystalRdList = [];
    public List<Renderer> m_CrystalTrRdList = [];

    private int m_ChapterIndex;
    private int m_StageSlot;
    private int m_StageIndex;

    public int ChapterIndex => m_ChapterIndex;
    public int StageSlot => m_StageSlot;
    public int StageIndex => m_StageIndex;

    /// <param name="position">Among the map's slots, from 0.</param>
    public void UpdateStageSlot(NStoryWorldMap map, int position, int nextChapter, int nextSlot, int lastClearStage, bool isCleared)
    {
        (m_ChapterIndex, m_StageSlot) = (map.m_Chapter, position + 1);
        // When no row is found, the slot keeps the index it had before.
        m_StageIndex = FindStage()?.m_StageIndex ?? m_StageIndex;
        // With 2-4 as the next stage on chapter 2's map, slots 1 to 3 are Clear and 5 onwards
        // Close. Slot 4 is OpenNew if lastClearStage is 4, else Try.
        m_StageSlotState =
            isCleared || m_ChapterIndex < nextChapter ? Open
            : m_ChapterIndex > nextChapter || m_StageSlot > nextSlot ? Close
            : m_StageSlot < nextSlot ? Clear
            : nextSlot == lastClearStage ? OpenNew
            : Try;

        var looksOpen = m_StageSlotState is not (Close or OpenNew);
        m_OpenCrystal?.Active = looksOpen;
        m_CloseCrystal?.Active = !looksOpen;
        // Clear and OpenNew take neither branch, so their renderers keep their present materials.
        if (m_StageSlotState is Open or Try)
            Paint(map.m_OpenMaterial, map.m_OpenTrMaterial);
        else if (m_StageSlotState is Close)
            Paint(map.m_CloseMaterial, map.m_CloseTrMaterial);
    }

    private NStageData? FindStage() =>
        NUserInstance.sm_Instance is { } user
            ? NDataManager.sm_Instance?.FindStageData(
                (int)user.LastStoryWorld,
                m_ChapterIndex,
                m_StageSlot,
                (int)user.LastStoryLevelOfDifficulty
            )
            : null;

    private void Paint(Material? crystal, Material? translucent)
    {
        m_CrystalRdList.ForEach(part => part.SharedMaterial = crystal ?? part.SharedMaterial);
        m_CrystalTrRdList.ForEach(part => part.SharedMaterial = translucent ?? part.SharedMaterial);
    }
}
