namespace Quilbrook.User;

/// <summary>The title screen's sign-in buttons, which show again once the platform's sign-in is forgotten.</summary>
public interface ITitleSignIn
{
    void UpdateAuthLoginBtn();
}
