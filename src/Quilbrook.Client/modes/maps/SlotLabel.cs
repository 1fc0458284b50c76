using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>Follows a slot on the screen and shows its stage's number. Its tag lets a drag through to the camera.</summary>
public abstract class SlotLabel : NGuiAttachment
{
    /// <summary>The colour of the number on Easy, Normal and Epic.</summary>
    private static readonly string[] NameColors = ["FFFFFF", "FFFF00", "FF7F00"];

    public required Label m_SlotName;

    protected int m_Chapter;
    protected int m_Slot;
    protected int m_StageIndex;

    public int Chapter => m_Chapter;
    public int Slot => m_Slot;
    public int StageIndex => m_StageIndex;

    protected abstract NLevelOfDifficulty Difficulty { get; }

    public void SetSlotName(int chapterIndex, int stageSlot, int stageIndex)
    {
        (m_Chapter, m_Slot, m_StageIndex) = (chapterIndex, stageSlot, stageIndex);
        RefreshGui();
    }

    public virtual void RefreshGui()
    {
        if (NameColors.ElementAtOrDefault((int)Difficulty) is { } color)
            m_SlotName.Text = $"[{color}]{m_Chapter} - {m_Slot}";
    }
}
