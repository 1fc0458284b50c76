using Quilbrook.Events;

namespace Quilbrook.Tutorial;

/// <summary>
/// Opens the adventure school from the lobby's school button, closes the right-hand menu, and ends with a stage; it also
/// points at the button and moves on by itself once the school is open.
/// </summary>
public partial class NTutoEle_LobbySchool : NTutoEle_AdvSchool
{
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

    protected override void OnFrame()
    {
        if (ElementIndex != SchoolPage)
            return;
        KeepNextOn(SchoolButton);
        if (NAdventureSchoolDlgGui.sm_Instance is not null)
            Advance();
    }
}
