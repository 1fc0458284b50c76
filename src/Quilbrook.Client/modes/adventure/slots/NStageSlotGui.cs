/*
 * Shows one stage slot as locked, newly opened, open, cleared or under attack. UpdateStageSlotGui
 * derives the state from the temple's occupation data and the player's next stage, and
 * UpdateStageSlotGuiState switches the nodes to match. For a newly opened slot OnFrame then draws
 * the connecting line piece by piece and moves the state on to State_UnLock. The click handlers
 * use the chapter and slot number stored by the last update.
 */
using Quilbrook.App;
using static Quilbrook.Modes.NStageSlotGui.NStageSlotGuiState;

namespace Quilbrook.Modes;

/// <summary>A flat stage slot that also shows how much of the stage the player holds against monsters.</summary>
public partial class NStageSlotGui : Component
{
    /// <summary>
    /// The order matters: UpdateStageSlotGuiState treats State_Clear and every value after it as
    /// cleared, so the two monster states show the cleared node too.
    /// </summary>
    public enum NStageSlotGuiState
    {
        State_Lock,
        State_UnLock,
        State_UnLockNew,
        State_Clear,
        State_Monster,
        State_EpicMonster,
    }

    public NStageSlotGuiState m_StageSlotGuiState;
    public required Node m_SlotLock;
    public required Node m_SlotUnLock;
    public required Node m_SlotClear;

    /// <summary>The pieces of the line that leads here, and the flash of each.</summary>
    public Node[] m_ConnectList = [];
    public Node[] m_ConnectFlashList = [];
    public required Node m_Monster;
    public required Node m_EpicMonster;
    public required Label m_Occupation;
    public required ProgressBar m_OccupationSlider;

    private int m_ConnectIdx;
    private int m_ChapterIndex;

    /// <summary>The slot's number in its chapter.</summary>
    private int m_StageIndex;

    public void UpdateStageSlotGui(int chapter, int slotIdx, NextStage next)
    {
        (m_ChapterIndex, m_StageIndex) = (chapter, slotIdx + 1);
        var held = NTempleInven.sm_Instance?.GetStageOccupationInfo(m_StageIndex);
        // The first matching arm wins, so an attack outranks progress, and an attack with
        // occupation 0 is the epic case. Without occupation data the monster arms can't match and
        // progress decides. A closed slot in the next stage's own chapter keeps the state it had;
        // in other chapters it is locked.
        m_StageSlotGuiState = (held, next.StateOf(chapter, m_StageIndex)) switch
        {
            ({ attacked: true, occupation: 0 }, _) => State_EpicMonster,
            ({ attacked: true }, _) => State_Monster,
            (_, NStageSlotState.Try) => State_UnLock,
            (_, NStageSlotState.OpenNew) => State_UnLockNew,
            (_, NStageSlotState.Close) => chapter == next.Chapter ? m_StageSlotGuiState : State_Lock,
            _ => State_Clear,
        };
        Percent.Show(held?.occupation ?? 0, m_Occupation, m_OccupationSlider);
        UpdateStageSlotGuiState();
    }

    public void UpdateStageSlotGuiState()
    {
        var state = m_StageSlotGuiState;
        m_SlotLock.Active = state == State_Lock;
        m_SlotUnLock.Active = state is State_UnLock or State_UnLockNew;
        m_SlotClear.Active = state >= State_Clear;
        (m_Monster.Active, m_EpicMonster.Active) = (state == State_Monster, state == State_EpicMonster);
        m_Occupation.Node.Active = m_OccupationSlider.Node.Active = state != State_Lock;
        // A newly opened slot starts with its line hidden, because OnFrame reveals the pieces from
        // index 0.
        Array.ForEach(m_ConnectList, piece => piece.Active = state is not (State_Lock or State_UnLockNew));
        NUtil.ShowOnly(m_ConnectFlashList, -1);
        m_ConnectIdx = 0;
    }

    public void OnClick_OpenAventureGameDlg() => NAdventureManager.sm_Instance?.OpenStartAdventureGameDlg(m_ChapterIndex, m_StageIndex);

    public void OnClick_OpenTempleDlg() => NAdventureManager.sm_Instance?.OpenCrystalDungeonDlg(m_ChapterIndex);

    /// <summary>The line to a slot that has just opened grows by a piece each frame.</summary>
    protected override void OnFrame()
    {
        if (m_StageSlotGuiState != State_UnLockNew || m_ConnectIdx >= m_ConnectList.Length)
            return;
        m_ConnectList[m_ConnectIdx].Active = true;
        // The flash list may be shorter than the line; a piece without a flash simply appears.
        if (m_ConnectFlashList.ElementAtOrDefault(m_ConnectIdx) is { } flash)
        {
            flash.Active = true;
            foreach (var tween in flash.GetAll<Tween>())
                tween.Restart();
        }
        // With three pieces, the third frame brings the index to 3 and ends the animation. The
        // nodes need no refresh, since both unlocked states show the same ones.
        if (++m_ConnectIdx == m_ConnectList.Length)
            m_StageSlotGuiState = State_UnLock;
    }
}
