using Quilbrook.Modes;

namespace Quilbrook.Tutorial;

/// <summary>A talk lesson without a control of its own; its third page puts the story's information away and clears the tutorial.</summary>
public partial class NTutoEle_TacticNotify : NTutoElementGui
{
    private const int ClearingPage = 2;

    public override bool DoNextTutoElement()
    {
        if (ElementIndex != ClearingPage)
            return true;
        NStoryInfomationDlg.sm_Instance?.Node.Active = false;
        ClearTutorial();
        return true;
    }
}
