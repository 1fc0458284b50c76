using Quilbrook.Events;

namespace Quilbrook.Tutorial;

/// <summary>
/// Follows the lobby's current school lesson: the page shows a copy of its row, and at pages that the layout names follows
/// its shortcut, takes its reward or opens the lobby's right-hand menu. A page number counts from 1; 0 names no page.
/// </summary>
public abstract partial class SchoolRowLesson : NTutoElementGui
{
    public int m_AttachRewardEleStep;
    public int m_AttachShotCutEleStep;
    public int m_OpenTabStep;

    /// <summary>The overlay's copy of the current lesson's row.</summary>
    public NAdventureSchoolObjGui? m_AdcSchoolObjGui;

    private static NAdventureSchoolObjGui? CurrentRow => NAdventureSchoolPopup.sm_Instance?.m_AdvObject;

    private bool IsPage(int number) => number > 0 && ElementIndex == number - 1;

    public override bool DoNextTutoElement()
    {
        if (CurrentRow is { } row)
        {
            if (IsPage(m_AttachShotCutEleStep))
                row.OnClick_ShortCut();
            if (IsPage(m_AttachRewardEleStep))
                row.OnClick_TakeReward();
        }
        if (IsPage(m_OpenTabStep))
            Lobby?.m_TgRtFolder.Value = true;
        if (CopiesAfterNext)
            CopyRow();
        return true;
    }

    /// <summary>The copy is brought up to date once more after a Next has acted on the row.</summary>
    protected virtual bool CopiesAfterNext => true;

    protected override void OnFrame()
    {
        CopyRow();
        if (CurrentRow is not { } row)
            return;
        if (IsPage(m_AttachRewardEleStep))
        {
            if (row.State is NAchieveState.None or NAchieveState.Rewarded)
            {
                JumpTo(m_AttachRewardEleStep);
                return;
            }
            KeepNextOn(row);
        }
        if (IsPage(m_AttachShotCutEleStep))
            KeepNextOn(row);
    }

    private void CopyRow()
    {
        if (CurrentRow is { } row && m_AdcSchoolObjGui is { } copy)
            copy.Show(row.Unit, row.Step, row.DataKey);
    }
}

/// <summary>The current school lesson, followed from the lobby, for a lesson of the adventure.</summary>
public partial class NTutoEle_ToAdvSchool : SchoolRowLesson;

/// <summary>The current school lesson, followed from the lobby, for a lesson of the heroes.</summary>
public partial class NTutoEle_ToHeroSchool : SchoolRowLesson
{
    protected override bool CopiesAfterNext => false;
}

/// <summary>The current school lesson, followed from the lobby, for a lesson of the items.</summary>
public partial class NTutoEle_ToItemSchool : SchoolRowLesson;
