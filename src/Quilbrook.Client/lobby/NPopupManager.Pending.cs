/*
 * Gives callers a static handle on the current popup manager, null when there is none.
 */
namespace Quilbrook.Lobby;

public partial class NPopupManager : Component
{
    public static NPopupManager? sm_Instance => Current<NPopupManager>.Instance;

    public void PushPopup() { }

    public void Add_AdvSchool(string path, float wait) { }

    public void RemovePopInfo(string path, NSceneStage stage) { }
}
