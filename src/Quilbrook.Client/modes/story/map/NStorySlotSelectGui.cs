/*
 * Labels a map slot with its chapter and number, coloured by the user's last story difficulty, and
 * hands drags on to NCameraDragGui. SetSlotName stores the numbers and redraws. The ref properties
 * only store, so whoever writes through them has to call RefreshGui afterwards.
 */
namespace Quilbrook.Modes;

/// <summary>The label over a slot of a story's map. A drag that starts on it still moves the map.</summary>
public partial class NStorySlotSelectGui : NGuiAttachment
{
    private static readonly string[] DifficultyColors = ["[FFFFFF]", "[FFFF00]", "[FF7F00]"];

    public required Label m_SlotName;

    private int m_Chapter;
    private int m_Slot;
    private int m_StageIndex;

    public ref int Chapter => ref m_Chapter;
    public ref int Slot => ref m_Slot;
    public ref int StageIndex => ref m_StageIndex;

    public void SetSlotName(int chapter, int slot, int stageIndex)
    {
        (m_Chapter, m_Slot, m_StageIndex) = (chapter, slot, stageIndex);
        RefreshGui();
    }

    public void RefreshGui()
    {
        // A difficulty without a colour leaves the old text. Chapter 2, slot 5 at difficulty 0
        // gives "[FFFFFF]2 - 5".
        if (DifficultyColors.ElementAtOrDefault((int)(NUserInstance.sm_Instance?.LastStoryLevelOfDifficulty ?? 0)) is { } color)
            m_SlotName.Text = $"{color}{m_Chapter} - {m_Slot}";
    }

    /// <summary>Swallows the tap: a sub-story is started from its row.</summary>
    public void OnClick_SelectSlot() { }

    protected override void OnEnable()
    {
        Gestures.DragStart += On_DragStart;
        Gestures.Drag += On_Drag;
        Gestures.DragEnd += On_DragEnd;
    }

    /// <summary>
    /// Must mirror OnEnable: a handler left behind would go on moving the camera, and twice per
    /// drag after the next enabling.
    /// </summary>
    protected override void OnDisable()
    {
        Gestures.DragStart -= On_DragStart;
        Gestures.Drag -= On_Drag;
        Gestures.DragEnd -= On_DragEnd;
    }

    private void On_DragStart(Gesture gesture) => NCameraDragGui.sm_Instance?.CamMoveStart(gesture);

    private void On_Drag(Gesture gesture) => NCameraDragGui.sm_Instance?.CamMove(gesture);

    private void On_DragEnd(Gesture gesture) => NCameraDragGui.sm_Instance?.CamMoveEnd(gesture);
}
