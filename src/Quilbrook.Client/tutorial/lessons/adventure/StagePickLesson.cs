using Quilbrook.App;
using Quilbrook.Modes;

namespace Quilbrook.Tutorial;

/// <summary>
/// A lesson on the adventure map that picks a stage's slot and opens its start dialog. Its first page hides the map's
/// difficulties; a start dialog that is already open sends the step past the pick.
/// </summary>
public abstract partial class StagePickLesson : NTutoElementGui
{
    protected const int PickPage = 1;
    protected const int StartPage = 2;

    /// <summary>The slot's number on the map.</summary>
    public int m_StageSlot;

    protected static NSceneAdventureRootGui? Map => NSceneAdventureRootGui.sm_Instance;

    protected static NStartAdventureGameDlg? StartDialog => NStartAdventureGameDlg.sm_Instance;

    /// <summary>The page that follows the pick when the start dialog is open already.</summary>
    protected abstract int PastPickPage { get; }

    protected NAdventureSlotSelectGui? Slot => Map?.FindSlotSelectGui(m_StageSlot);

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == 0)
            foreach (var difficulty in Map?.m_DiffcultyObjList ?? [])
                difficulty.Active = false;
    }

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == 0 && StartDialog is not null)
        {
            JumpTo(PastPickPage);
            return false;
        }
        return ElementIndex != PickPage || Pick();
    }

    /// <summary>Presses the slot with the first deck; false when the slot is not on the map yet.</summary>
    protected virtual bool Pick()
    {
        NConfigManager.LastDeck = 1;
        Slot?.OnClick_SelectSlot();
        return true;
    }

    protected static void PressStart() => StartDialog?.OnClick_StartAdventureGame();
}

/// <summary>A pick that waits for its slot, keeps the Next button on it once found, and is refused until then.</summary>
public abstract partial class FoundSlotLesson : StagePickLesson
{
    public NAdventureSlotSelectGui? m_SlotSelectGui;

    protected override int PastPickPage => 4;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == PickPage)
            Look();
    }

    protected override bool Pick()
    {
        NConfigManager.LastDeck = 1;
        if (m_SlotSelectGui.Live is not { } slot)
            return false;
        slot.OnClick_SelectSlot();
        return true;
    }

    protected override void OnFrame()
    {
        if (ElementIndex != PickPage)
            return;
        Look();
        KeepNextOn(m_SlotSelectGui);
    }

    private void Look() => m_SlotSelectGui = m_SlotSelectGui.Live ?? Slot;
}

/// <summary>Picks the stage and clears the lesson; its end turns the faster speed on and starts the stage.</summary>
public partial class NTutoEle_Adv15 : FoundSlotLesson
{
    public override bool DoNextTutoElement()
    {
        if (ElementIndex == StartPage)
        {
            StartDialog?.Node.Active = false;
            Map?.ClearSlotSelectGuiList();
            ClearTutorial();
        }
        return base.DoNextTutoElement();
    }

    public override void OnFinishTutorial()
    {
        NConfigManager.GameAcceleration = true;
        PressStart();
    }
}

/// <summary>Picks the stage and starts it from the third page.</summary>
public partial class NTutoEle_Adv20 : FoundSlotLesson
{
    public override bool DoNextTutoElement()
    {
        if (ElementIndex == StartPage)
            PressStart();
        return base.DoNextTutoElement();
    }

    public override void OnFinishTutorial() => PressStart();
}

/// <summary>A shorter pick, which looks its slot up anew on every frame and never refuses.</summary>
public partial class NTutoEle_Adv25 : StagePickLesson
{
    protected override int PastPickPage => 3;

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == StartPage)
            PressStart();
        return base.DoNextTutoElement();
    }

    protected override void OnFrame()
    {
        if (ElementIndex == PickPage)
            KeepNextOn(Slot);
    }
}
