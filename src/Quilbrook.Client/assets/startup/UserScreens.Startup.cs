using Quilbrook.Assets;

namespace Quilbrook.User;

// The start-up scenes' part of the account's screens: the registration scene that a name's registration leads on from or
// back out of, and the screen's sizes and mode that the options change.
internal sealed partial class LiveUserTargets
{
    public partial IRegistScene? Regist => NRegistManager.sm_Instance;
}

public partial class NUserRegistDlg
{
    private static partial void LeaveRegistration(float delay)
    {
        if (NRegistManager.sm_Instance is { } scene)
            scene.StartRoutine(scene.GotoTitleCo(delay));
    }
}

public partial class NGameOptionGui
{
    private static partial void ApplyScreen() => NPermissionManager.SetScreen();

    private static partial List<Resolution> ScreenSizes() => NPermissionManager.ScreenRes;
}
