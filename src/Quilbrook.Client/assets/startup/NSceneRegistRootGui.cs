/*
 * Asks the question as soon as it starts; declining destroys this screen and has the registration
 * scene open its user registration dialog from the template held there.
 */
using Quilbrook.App;

namespace Quilbrook.Assets;

/// <summary>Asks a new player whether to watch the prologue.</summary>
public partial class NSceneRegistRootGui : NSceneRootGuiBase
{
    public static NSceneRegistRootGui? sm_Instance => Current<NSceneRegistRootGui>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        NMessageBoxYesNo.Ask(NUtil.Localize("SKIP_PROLOG"), ShowProlog, SkipProlog);
    }

    public void SkipProlog()
    {
        Node.Destroy();
        NRegistManager.sm_Instance?.PushDialog(NRegistManager.sm_Instance.m_UserRegistDlgPreFab);
    }
}
