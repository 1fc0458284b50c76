using Newtonsoft.Json;
using Quilbrook.App;
using Quilbrook.Net;

namespace Tavro;

/// <summary>Signs the player in or up at the account hub, and then into the game.</summary>
public partial class MLoginDialog : NGuiBase
{
    public required Label lbTitle;
    public required TextInput inputUserName;
    public required TextInput inputPassword;

    /// <summary>Confirms the password. Its row, the parent node, shows only for a sign-up.</summary>
    public required TextInput inputPassword2;
    public required Node loginGroup;
    public required Node signupGroup;
    public required Toggle toggleRemember;
    public required Label lbForgotPasswordDescription;

    /// <summary>Shown only where the gateway names an account page, which is all that the popup offers.</summary>
    public required Node forgotPasswordButton;
    public required Node forgotPasswordPopup;
    public required Node userIndexPopup;
    public required Node loading;

    public void ShowLoginUI() => ShowForm("LOGIN", isSignup: false, MPrefsData.UserLoginEmail, MPrefsData.UserPwd);

    public void OnClick_CreateAccountButton() => ShowForm("SIGNUP", isSignup: true, "", "");

    public void OnClick_Remember() => MPrefsData.RememberLogin = toggleRemember.Value;

    public void OnClick_FogotPasswordButton() => forgotPasswordPopup.Active = true;

    public void OnClick_CloseForgotPasswordPopup() => forgotPasswordPopup.Active = false;

    public void OnClick_ShowNickNameLogin() => userIndexPopup.Active = true;

    public void OnClick_CloseNickNameLogin() => userIndexPopup.Active = false;

    /// <summary>The enter key signs in, or on the sign-up form goes on to the confirmation.</summary>
    public void OnSubmit_Password()
    {
        if (loginGroup.Active)
            OnClick_SubmitLoginButton();
        else
            inputPassword2.IsFocused = true;
    }

    public void OnClick_SubmitLoginButton()
    {
        if (MissingInput() is { } problem)
            NOkMessageBox.OpenMessageBox("Login", problem);
        else
            Submit(isLogin: true, LoginRecord());
    }

    public void OnClick_SubmitSignupButton()
    {
        if ((MissingInput() ?? WrongConfirmation()) is { } problem)
            NOkMessageBox.OpenMessageBox("Signup", problem);
        else
            Submit(isLogin: false, new Corvane.Login(inputUserName.Value, inputPassword.Value));
    }

    public void OnRegisterSuccessfully()
    {
        RememberSignIn();
        var login = LoginRecord();
        login.from = "";
        Submit(isLogin: true, login);
        MTracking.LogEvent("signup");
    }

    public void OnLoginSuccessfully(Corvane.LoginResponse answer)
    {
        RememberSignIn();
        if (MPrefsData.QVLUrl == "")
            MPrefsData.QVLUrl = MUrl.QVLUrl;
        StartRoutine(EnterGame(answer));
    }

    public void OnAuthFailure(string message)
    {
        NOkMessageBox.Show(message);
        loading.Active = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        toggleRemember.SetSilently(MPrefsData.RememberLogin);
        lbForgotPasswordDescription.Text = lbForgotPasswordDescription.Text.Replace("{url}", MUrl.Gateway.MarketPlaceUrl);
        forgotPasswordButton.Active = MUrl.Gateway.MarketPlaceUrl != "";
        ShowLoginUI();
    }

    private void ShowForm(string title, bool isSignup, string userName, string password)
    {
        (loading.Active, loginGroup.Active, signupGroup.Active) = (false, !isSignup, isSignup);
        (lbTitle.Text, inputUserName.Value, inputPassword.Value, inputPassword2.Value) = (title, userName, password, "");
        inputPassword2.Node.Parent!.Active = isSignup;
    }

    private string? MissingInput() =>
        inputUserName.Value == "" ? "Please enter username!"
        : inputPassword.Value == "" ? "Please enter password!"
        : null;

    private string? WrongConfirmation() =>
        inputPassword2.Value == "" ? "Please enter confirm password!"
        : inputPassword2.Value != inputPassword.Value ? "Wrong confirm password!"
        : null;

    private Corvane.Login LoginRecord() => new(inputUserName.Value.ToLowerInvariant(), inputPassword.Value);

    private void Submit(bool isLogin, Corvane.Login record)
    {
        loading.Active = true;
        StartRoutine(IEAuth(isLogin, isLogin ? MUrl.Gateway.LoginUrl : MUrl.Gateway.RegisterUrl, JsonConvert.SerializeObject(record)));
    }

    /// <summary>Only what the hub has accepted is stored, so that a typing error cannot replace a working sign-in.</summary>
    private void RememberSignIn()
    {
        MPrefsData.UserLoginEmail = MPrefsData.UserLoginName = inputUserName.Value;
        if (MPrefsData.RememberLogin)
            MPrefsData.UserPwd = inputPassword.Value;
    }

    private IEnumerator EnterGame(Corvane.LoginResponse answer)
    {
        if (NSession.sm_Session is { } session)
        {
            session.Token = answer.accessToken;
            yield return session.StartRoutine(session.Process_UserLogin(NEncoder.Int32ToStr(answer.user.id), answer.accessToken));
        }
        loading.Active = NSession.sm_Session is { IsSignedIn: true };
    }
}
