namespace Quilbrook.Modes;

/// <summary>A regular stage on the map: a crystal that is lit once the stage can be played.</summary>
public partial class NStageSlot : MapSlot
{
    public required Node m_OpenCrystal;
    public required Node m_CloseCrystal;

    /// <summary>The solid and the clear parts that take the map's open or closed material.</summary>
    public Renderer[] m_CrystalRdList = [];
    public Renderer[] m_CrystalTrRdList = [];

    /// <summary>GUI nodes with these tags let a tap through to the slot.</summary>
    public string[] m_ThroughGuiTagList = [];

    public void UpdateStageSlot(NAdvWorldMap map, int slotIdx, NextStage next, bool clearLevelOfDifficulty)
    {
        Place(map.m_Chapter, slotIdx);
        m_StageSlotState = clearLevelOfDifficulty ? NStageSlotState.Open : next.StateOf(m_ChapterIndex, m_StageSlot);
        m_CloseCrystal.Active = m_StageSlotState is NStageSlotState.Close or NStageSlotState.OpenNew;
        m_OpenCrystal.Active = !m_CloseCrystal.Active;

        var isClosed = m_StageSlotState == NStageSlotState.Close;
        Dress(m_CrystalRdList, isClosed ? map.m_CloseMaterial : map.m_OpenMaterial);
        Dress(m_CrystalTrRdList, isClosed ? map.m_CloseTrMaterial : map.m_OpenTrMaterial);
        if (m_StageSlotState == NStageSlotState.Try)
            Mark(screen => screen.m_AdvSlotEff);
    }

    protected override void OnEnable() => Gestures.Tap += On_SimpleTap;

    protected override void OnDisable() => Gestures.Tap -= On_SimpleTap;

    private static void Dress(Renderer[] parts, Material? material)
    {
        if (material is not null)
            Array.ForEach(parts, part => part.SharedMaterial = material);
    }

    private void On_SimpleTap(Gesture gesture)
    {
        if (gesture.Picked == Node && (Gui.HitTest(gesture.Position) is not { } widget || m_ThroughGuiTagList.Contains(widget.Tag)))
            NAdventureManager.sm_Instance?.OpenStartAdventureGameDlg(m_ChapterIndex, m_StageSlot);
    }
}
