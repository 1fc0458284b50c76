namespace Quilbrook.Modes;

/// <summary>A regular stage on the adventure map. A tap opens its start dialog.</summary>
public partial class NStageSlot : CrystalSlot
{
    /// <summary>GUI nodes with these tags let a tap through to the slot.</summary>
    public string[] m_ThroughGuiTagList = [];

    public override void UpdateStageSlot(ChapterMap map, int slotIdx, NextStage next, bool clearLevelOfDifficulty)
    {
        base.UpdateStageSlot(map, slotIdx, next, clearLevelOfDifficulty);
        if (m_StageSlotState == NStageSlotState.Try)
            NSceneAdventureRootGui.sm_Instance?.MarkNextStage(this);
    }

    protected override void OnEnable() => Gestures.Tap += On_SimpleTap;

    protected override void OnDisable() => Gestures.Tap -= On_SimpleTap;

    private void On_SimpleTap(Gesture gesture)
    {
        if (gesture.Picked == Node && (Gui.TouchedAt(gesture.Position) is not { } widget || m_ThroughGuiTagList.Contains(widget.Tag)))
            NAdventureManager.sm_Instance?.OpenStartAdventureGameDlg(m_ChapterIndex, m_StageSlot);
    }
}
