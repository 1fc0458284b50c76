using Quilbrook.Lobby;

namespace Quilbrook.Tutorial;

/// <summary>
/// Points at the lobby's school button; its Next clears the lobby away, with the names over the heroes, and clears the
/// tutorial. The lesson's end gives the lobby back and shows the attendance that waited for it.
/// </summary>
public partial class NTutoEle_Intro35 : NTutoElementGui
{
    private const int SchoolPage = 1;

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == SchoolPage)
        {
            Lobby?.Node.Active = false;
            NLobbyManager.sm_Instance?.ShowPlayerHeadUpGui(false);
            ClearTutorial();
        }
        return true;
    }

    public override void OnFinishTutorial()
    {
        Lobby?.Node.Active = true;
        NRtLobbyManager.sm_RtInstance?.RegistAttendence(bForcePush: true);
        NLobbyManager.sm_Instance?.ShowPlayerHeadUpGui(true);
    }

    protected override void OnFrame()
    {
        if (ElementIndex == SchoolPage)
            KeepNextOn(SchoolButton);
    }
}
