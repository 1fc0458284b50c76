using Quilbrook.Data;
using Quilbrook.Events;

namespace Quilbrook.App;

public partial class NHelpInven
{
    /// <summary>Opens the operator's page for a help index in the web page; false when the policy has no address for it.</summary>
    public static bool OpenWebHelp(int helpIndex)
    {
        if (NDataManager.sm_Instance?.m_PolicyData?.GetHelpURL(helpIndex) is not { Length: > 0 } address)
            return false;
        NWebPage.Open(address, isBackbutton: true);
        return true;
    }
}
