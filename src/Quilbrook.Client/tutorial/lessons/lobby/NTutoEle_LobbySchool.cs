namespace Quilbrook.Tutorial;

/// <summary>Opens the adventure school from the lobby's school button, closes the right-hand menu, and ends with a stage.</summary>
public partial class NTutoEle_LobbySchool : NTutoElementGui
{
    private const int SchoolPage = 1;
    private const int ClearingPage = 2;

    public int m_StageIdx;

    /// <summary>A start at this page's step sends the tutorial's start as a first step does.</summary>
    public override bool TutorialClearStep() => true;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == SchoolPage && NAdventureSchoolDlgGui.sm_Instance is not null)
        {
            ShowNext(false);
            Advance();
        }
    }

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == SchoolPage)
            Lobby?.OnClick_AdvSchoolDlg();
        else if (ElementIndex == ClearingPage)
        {
            Lobby?.m_TgRtFolder.Value = false;
            ClearTutorial();
        }
        return true;
    }

    public override void OnFinishTutorial() => StartStage(m_StageIdx);

    protected override void OnFrame()
    {
        if (ElementIndex != SchoolPage)
            return;
        KeepNextOn(SchoolButton);
        if (NAdventureSchoolDlgGui.sm_Instance is not null)
            Advance();
    }
}
