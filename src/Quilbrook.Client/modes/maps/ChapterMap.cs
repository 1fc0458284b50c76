namespace Quilbrook.Modes;

/// <summary>A chapter drawn as a landscape with a crystal for each stage.</summary>
public abstract class ChapterMap : Component
{
    public int m_Chapter;

    /// <summary>The looks of a slot's crystal: its solid and its clear parts, open and closed.</summary>
    public Material? m_OpenMaterial;
    public Material? m_OpenTrMaterial;
    public Material? m_CloseMaterial;
    public Material? m_CloseTrMaterial;

    /// <summary>How many slots the player has reached, the next stage's included.</summary>
    protected int m_NextSlot;

    protected void UpdateSlots(CrystalSlot[] slots, NextStage next, bool isCleared)
    {
        foreach (var (slotIdx, slot) in slots.Index())
            slot.UpdateStageSlot(this, slotIdx, next, isCleared);
        m_NextSlot = slots.Count(slot => slot.m_StageSlotState != NStageSlotState.Close);
    }
}
