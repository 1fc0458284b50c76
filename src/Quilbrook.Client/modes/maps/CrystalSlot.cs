namespace Quilbrook.Modes;

/// <summary>A slot that is a crystal, lit once its stage can be played.</summary>
public abstract class CrystalSlot : MapSlot
{
    public required Node m_OpenCrystal;
    public required Node m_CloseCrystal;

    /// <summary>The solid and the clear parts that take the map's open or closed material.</summary>
    public Renderer[] m_CrystalRdList = [];
    public Renderer[] m_CrystalTrRdList = [];

    public virtual void UpdateStageSlot(ChapterMap map, int slotIdx, NextStage next, bool clearLevelOfDifficulty)
    {
        Place(map.m_Chapter, slotIdx);
        m_StageSlotState = clearLevelOfDifficulty ? NStageSlotState.Open : next.StateOf(m_ChapterIndex, m_StageSlot);
        m_CloseCrystal.Active = m_StageSlotState is NStageSlotState.Close or NStageSlotState.OpenNew;
        m_OpenCrystal.Active = !m_CloseCrystal.Active;

        var isClosed = m_StageSlotState == NStageSlotState.Close;
        Dress(m_CrystalRdList, isClosed ? map.m_CloseMaterial : map.m_OpenMaterial);
        Dress(m_CrystalTrRdList, isClosed ? map.m_CloseTrMaterial : map.m_OpenTrMaterial);
    }

    private static void Dress(Renderer[] parts, Material? material)
    {
        if (material is not null)
            Array.ForEach(parts, part => part.SharedMaterial = material);
    }
}
