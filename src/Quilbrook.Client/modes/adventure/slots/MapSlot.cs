namespace Quilbrook.Modes;

/// <summary>How far the player has come with a slot's stage.</summary>
public enum NStageSlotState
{
    Close,
    Open,

    /// <summary>The next stage to play.</summary>
    Try,
    OpenNew,
    Clear,
}

/// <summary>Where the next stage lies, both 0 when there is none; and the slot that was cleared last, if that was marked.</summary>
public readonly record struct NextStage(int Chapter, int Slot, int LastClearSlot)
{
    /// <summary>Slots of earlier chapters are open, and those of later ones closed.</summary>
    public NStageSlotState StateOf(int chapter, int slot) =>
        chapter < Chapter ? NStageSlotState.Open
        : chapter > Chapter || slot > Slot ? NStageSlotState.Close
        : slot < Slot ? NStageSlotState.Clear
        : Slot == LastClearSlot ? NStageSlotState.OpenNew
        : NStageSlotState.Try;
}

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
        m_StageIndex = (MapPage.Saved with { Chapter = chapter }).StageAt(m_StageSlot)?.m_StageIndex ?? m_StageIndex;
    }

    /// <summary>Puts the screen's one marker of the next stage here.</summary>
    protected void Mark(Func<NSceneAdventureRootGui, Template> marker)
    {
        if (NSceneAdventureRootGui.sm_Instance is { } screen)
            screen.m_AdvSlotEffObj = NGuiBase.AddChild(Node, marker(screen));
    }
}
