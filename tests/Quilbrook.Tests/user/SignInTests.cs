/*
 * Runs the client's sign-in against a scripted realm and checks what it leaves in the account
 * stores, the saved preferences and the request itself. Most tests write some stored state first,
 * call SignIn or drive the login dialog, and then read the stores back. The stored name, password
 * and guid are static state shared by the dialog, the preferences and the login request, so each
 * test sets the values it depends on.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.User;
using Tavro;
using WebPacket;

namespace Quilbrook.Tests.User;

public sealed class SignInTests : PlayerTest
{
    /// <summary>What the hub's refusal of a user name or password adds.</summary>
    private const string Hint =
        "\n\n(Username can only contain letters, numbers and underscores. Password must be greater than 8 characters)";

    [Fact]
    public void TheNextAccountInheritsNothing()
    {
        // The bag and the heroes are fetched first, so that there is something of the first
        // account to be left behind.
        Play(Session.Process_ItemListAll());
        Play(Session.Process_CardInvenInfo());
        // The numbers are copied out before the second sign-in, because the store they come from
        // is refilled by it.
        var firstHeroes = Heroes.GetDeckCardList().ConvertAll(hero => hero.Card_Seq);
        Assert.NotEmpty(Bag.m_ItemMap);
        // The stage depth and the cleared tutorial are written on the client alone, so the second
        // account can show them only if the sign-in failed to reset them.
        User.SetStageDepth(NStageDepth.Adventure, 9);
        User.GetTutorialInfo(5).TutorialState = NTutorialState.TutorialClear;

        SignIn("another");

        // An empty roster would pass the next check without proving anything, so the new account
        // must have heroes of its own.
        Assert.NotEmpty(Heroes.GetDeckCardList());
        Assert.DoesNotContain(Heroes.GetDeckCardList(), hero => firstHeroes.Contains(hero.Card_Seq));
        Assert.Empty(Bag.m_ItemMap);
        Assert.Equal(0, User.GetStageDepth(NStageDepth.Adventure));
        // A missing tutorial list counts as holding no tutorial, so null passes as well.
        Assert.DoesNotContain(User.m_Tutolist ?? [], tutorial => tutorial.TutorialIndex == 5);
    }

    [Fact]
    public void AnAnswerWithoutAUserNumberStoresNothing()
    {
        var before = NConfigManager.LastSessionKey;
        // The reply is well formed and sealed and carries a session key, but sets no user number;
        // the client must turn it down as a whole and leave the previous key in place.
        Server.Script = _ => ScriptedServer.Ok(GameServer.Seal(new UserLogin.Response { session_key = "0:abc" }));

        SignIn();

        Assert.False(Session.IsSignedIn);
        Assert.Equal(before, NConfigManager.LastSessionKey);
        Assert.Contains(NUtil.Localize("ERROR_DB_RS_NULL"), Texts);
    }

    [Fact]
    public void RestoringNamesTheAccountThatWasRefused()
    {
        OnRealm(player => player.State<Membership>().HasLeft = true);
        // The saved guid names another account beforehand, so the restore helps only if it names
        // the account that the sign-in was refused for.
        NConfigManager.UserGuid = "somebody else";
        SignIn();
        Assert.False(Session.IsSignedIn);

        Play(Session.Process_AccountRestore());
        SignIn();

        Assert.True(Session.IsSignedIn);
    }

    [Fact]
    public void CredentialsAreNotStoredInTheClear()
    {
        (NConfigManager.UserGuid, MPrefsData.UserPwd) = ("secret-guest", "secret-password");

        // The properties give back the plain values, while the raw preferences below must not
        // contain them; joining both raw strings lets one check cover the pair.
        Assert.Equal(("secret-guest", "secret-password"), (NConfigManager.UserGuid, MPrefsData.UserPwd));
        Assert.DoesNotContain("secret", Preferences.GetString("N_USER_GUID") + Preferences.GetString("UserPwd"));
    }

    [Fact]
    public void RememberingIsThePresenceOfAStoredPassword()
    {
        // The flag has no entry of its own. False deletes the password's key, true creates it with
        // an empty password, and true over an existing password leaves that password alone.
        MPrefsData.RememberLogin = false;
        Assert.False(Preferences.Has("UserPwd"));
        MPrefsData.RememberLogin = true;
        Assert.Equal((true, ""), (MPrefsData.RememberLogin, MPrefsData.UserPwd));
        MPrefsData.UserPwd = "kept";
        MPrefsData.RememberLogin = true;
        Assert.Equal("kept", MPrefsData.UserPwd);

        (MPrefsData.UserLoginEmail, MPrefsData.UserLoginName) = ("Ann", "Ann");
        // Removing the account empties the password, the email and the name but keeps the
        // password's key, which is why RememberLogin still reads true.
        MPrefsData.RemoveAcc();
        Assert.Equal(
            (true, "", "", ""),
            (MPrefsData.RememberLogin, MPrefsData.UserPwd, MPrefsData.UserLoginEmail, MPrefsData.UserLoginName)
        );

        // An earlier version wrote the password in the clear; it is protected once it is read.
        Preferences.SetString("UserPwd", "plain");
        // The read has to come before the check below, since reading is what replaces the plain
        // value with a protected one.
        Assert.Equal("plain", MPrefsData.UserPwd);
        Assert.True(Preferences.IsProtected("UserPwd"));
    }

    [Fact]
    public void TheHubFormKeepsOnlyAnAcceptedSignInAndStaysUsable()
    {
        (MPrefsData.UserLoginName, MPrefsData.UserPwd) = ("ann", "the right one");
        var dialog = Dialogs.Open<MLoginDialog>("bundle/gui/title/MLoginDialog")!;
        Settle();
        (dialog.inputUserName.Value, dialog.inputPassword.Value, dialog.loading.Active) = ("Bob", "a typo", true);

        // A refusal by the hub leaves the saved pair as it was, although the form holds another
        // one, and turns the loading sign off so that the player can try again.
        dialog.OnAuthFailure("Wrong username or password.");
        Assert.Equal(("ann", "the right one", false), (MPrefsData.UserLoginName, MPrefsData.UserPwd, dialog.loading.Active));

        // The realm knows no such token, and refuses the game login.
        dialog.loading.Active = true;
        // The hub's acceptance is enough to save the name, in lower case: "Bob" becomes "bob". The
        // realm's refusal that follows does not undo this, but must still turn the loading sign
        // off.
        dialog.OnLoginSuccessfully(PacketText.Read<Corvane.LoginResponse>("""{"accessToken":"x","tokenType":"Bearer","user":{"id":4}}"""));
        Settle();
        Assert.Equal(("bob", false), (MPrefsData.UserLoginName, dialog.loading.Active));
    }

    [Theory]
    [InlineData("https://quilbrook.example/account", true)]
    [InlineData("", false)]
    public void AForgottenPasswordLeadsToTheGatewaysAccountPageOrIsNotOffered(string page, bool offered)
    {
        var gateway = MUrl.Gateway;
        MUrl.SetGateway(gateway with { m = page });
        var dialog = Dialogs.Open<MLoginDialog>("bundle/gui/title/MLoginDialog")!;
        Settle();
        // The gateway is static, so it is put back as soon as the dialog has read it and before
        // any check can fail and leave it changed for other tests.
        MUrl.SetGateway(gateway);

        Assert.Equal(offered, dialog.forgotPasswordButton.Active);
        // The description ends with the coloured page even when that is empty; it is the button
        // that tells whether the way is offered.
        Assert.EndsWith($"\n[FFD97A]{page}[-]", dialog.lbForgotPasswordDescription.Text);
    }

    /// <summary>
    /// Deck 4 is sent as troop 1, while deck 2 is sent as itself. The second sign ends with the
    /// whole of the first: the device is the same, and the hub name adds a part in front.
    /// </summary>
    [Theory]
    [InlineData(4, "", 1, "ZGV2aWNlLTE=")]
    [InlineData(2, "Ann", 2, "YW5uZGV2aWNlLTE=")]
    public void TheLoginSendsTheLastBaseDeckAndSignsWithTheHubNameAndTheDevice(int deck, string hubName, int troop, string sign)
    {
        (NConfigManager.LastDeck, MPrefsData.UserLoginName, MPrefsData.DeviceId) = (deck, hubName, "device-1");

        SignIn();

        // The body is encrypted and has to be decrypted before it can be read. The last matching
        // request is taken, so an earlier login does not get in the way.
        var sent = PacketText.Read<UserLogin.Request>(
            AES256Cipher.AES_decrypt(Server.Requests.Last(request => request.Path.EndsWith(nameof(UserLogin))).Body)
        );
        Assert.Equal(((byte)troop, sign, "device-1"), (sent.last_troop_num, sent.sign, sent.device_id));
        Assert.Equal(
            (NConstantsCS.ClientVersion.CODE_VERSION, JoinPathCode.Normal, null),
            (sent.client_version, sent.join_path, sent.push_token)
        );
    }

    /// <summary>
    /// A message in the body wins over the status. A body that is not JSON leaves the bare status,
    /// and an empty body or one without a message gives the general sentence with the status below
    /// it. Code 4100 adds the hint to either wording.
    /// </summary>
    [Theory]
    [InlineData("""{"code":1,"message":"No."}""", "No.")]
    [InlineData("<html>", "502")]
    [InlineData("", "Something wrong! Try again later\n502")]
    [InlineData("""{"code":4100}""", "Something wrong! Try again later\n502" + Hint)]
    [InlineData("""{"code":4100,"message":"Invalid"}""", "Invalid" + Hint)]
    public void TheHubsOwnWordsAreShownWhenItHasAny(string body, string shown) =>
        Assert.Equal(shown, MLoginDialog.FailureText("502", body));
}
