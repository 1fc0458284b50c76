namespace Quilbrook.User;

/// <summary>
/// The title screen's sign-in: its buttons, which show again once the platform's sign-in is forgotten, and its nickname
/// login, which the session can ask for.
/// </summary>
public interface ITitleSignIn
{
    void UpdateAuthLoginBtn();

    void OnClick_LoginNickname();
}
