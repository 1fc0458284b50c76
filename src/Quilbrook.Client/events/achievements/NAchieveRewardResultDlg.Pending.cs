/*
 * Accepts reward packages and messages for the result dialog without acting on them.
 */
namespace Quilbrook.Events;

public partial class NAchieveRewardResultDlg : NGuiBase
{
    public void UpdateMessage(bool isExceeding, bool isPostReward) { }

    public void UpdateGui(List<NetRewardData> packages) { }

    public void UpdateMessage(string title, string message) { }
}
