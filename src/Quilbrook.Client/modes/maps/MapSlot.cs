using Quilbrook.Battle;

namespace Quilbrook.Modes;

/// <summary>A place on a chapter's map that stands for a stage.</summary>
public abstract class MapSlot : Component
{
    public NStageSlotState m_StageSlotState;

    protected int m_ChapterIndex;
    protected int m_StageSlot;
    protected int m_StageIndex;

    public int ChapterIndex => m_ChapterIndex;
    public int StageSlot => m_StageSlot;
    public int StageIndex => m_StageIndex;

    /// <summary>Takes the slot's place in the chapter, and its stage at the map's difficulty.</summary>
    protected void Place(int chapter, int slotIdx)
    {
        (m_ChapterIndex, m_StageSlot) = (chapter, slotIdx + 1);
        m_StageIndex = FindStage()?.m_StageIndex ?? m_StageIndex;
    }

    protected virtual NStageData? FindStage() => (MapPage.Saved with { Chapter = m_ChapterIndex }).StageAt(m_StageSlot);
}
