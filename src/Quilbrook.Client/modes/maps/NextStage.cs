using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.User;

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
    /// <summary>The stage after the highest one that the player has cleared in a mode.</summary>
    public static NextStage Of(NStageDepth mode)
    {
        var stage = NDataManager.sm_Instance?.FindStageData((NUserInstance.sm_Instance?.GetStageDepth(mode) ?? 0) + 1);
        return new(stage?.m_Chapter ?? 0, stage?.m_Slot ?? 0, NStageInstance.sm_Instance?.LastClearStage ?? 0);
    }

    /// <summary>Slots of earlier chapters are open, and those of later ones closed.</summary>
    public NStageSlotState StateOf(int chapter, int slot) =>
        chapter < Chapter ? NStageSlotState.Open
        : chapter > Chapter || slot > Slot ? NStageSlotState.Close
        : slot < Slot ? NStageSlotState.Clear
        : Slot == LastClearSlot ? NStageSlotState.OpenNew
        : NStageSlotState.Try;
}
