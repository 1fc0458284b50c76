/*
 * Steps through the invasion lesson by ElementIndex: a press of Next pushes the start dialog,
 * closes it or clears the tutorial, and OnFrame brings Next back after the push has hidden it.
 */
using Quilbrook.Modes;
using GameLoad;

namespace Quilbrook.Tutorial;

/// <summary>The invasion's introduction, which opens its start dialog and closes it again.</summary>
public partial class NTutoEle_Invade : NTutoElementGui
{
    private const int OpenPage = 4;
    private const int ClosePage = 6;
    private const int ClearingPage = 7;

    private const string StartDialog = "bundle/gui/invade/NPanelInvadeStartDlg.prefab";

    public override bool DoNextTutoElement()
    {
        switch (ElementIndex)
        {
            case OpenPage:
                NInvadeManager.sm_Instance?.PushDialog(StartDialog, CachingType.Mortality_LoadStep);
                ShowNext(false);
                break;
            case ClosePage:
                NPanelInvadeStartDlg.sm_Instance?.OnClick_Close();
                break;
            case ClearingPage:
                ClearTutorial();
                break;
        }
        return true;
    }

    protected override void OnFrame()
    {
        // The push may not yield the dialog at once, so its instance is polled; testing NextShown
        // keeps ShowNext(true) from being repeated on later frames.
        if (ElementIndex == OpenPage && !NextShown && NPanelInvadeStartDlg.sm_Instance is not null)
            ShowNext(true);
    }
}
