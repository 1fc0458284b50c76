using Quilbrook.Modes;

namespace Quilbrook.Net;

// The adventure's part of the session's answer to a refused request: the start dialog stops waiting.
internal sealed partial class LiveResultCodeTargets
{
    public partial void Answered() => NStartAdventureGameDlg.sm_Instance?.m_WaitForServer = false;
}
