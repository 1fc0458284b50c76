/*
 * Follows a refusal all the way from the scripted server: an echo is sent, its ret_code comes
 * back, and the failure handler, the sign-in state and the real message box are checked together.
 * The other test sends the session to the logo and reads a store that was filled beforehand.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Net;

namespace Quilbrook.Tests.Net;

public class ResultCodeTests : WebTest
{
    [Theory]
    [InlineData(210001, "ERROR_NOT_ENOUGH_GOLD", true, true)]
    [InlineData(460107, "ERROR_FRIEND_DELETE_COUNT_MAX", true, true)]
    [InlineData(12345, "12345", true, true)]
    [InlineData(460108, "ERROR_FRIEND_NOT_FOUND_REDIS", false, true)]
    [InlineData(441301, "ERROR_GUILD_JOIN_REQ_ALREADY_GUILD_SEQ", false, true)]
    [InlineData(200305, "Message_Server_SyncErr", false, true)]
    [InlineData(200402, null, false, true)]
    [InlineData(300102, "ERROR_SESSION_KEY_EXPIRE", false, false)]
    [InlineData(200301, "ERROR_SESSION_KEY_FAIL", false, false)]
    public void ARefusalShowsItsMessageAndRunsOnlyTheFailureHandler(int code, string? key, bool numbered, bool staysSignedIn)
    {
        var outcome = "";
        // A null key expects no box text at all. A numbered row adds the code on a second line, so
        // 12345, which has no name, reads as its digits followed by "(12345)".
        server.Script = _ => Reply($$"""{"ret_code":{{code}}}""");
        new WebPacket.Echo().Send(() => outcome += "succeeded", () => outcome += "failed");
        Pump(() => !NSession.IsWait2S);

        Assert.Equal(("failed", staysSignedIn), (outcome, session.IsSignedIn));
        Assert.Equal(key is null ? null : NUtil.Localize(key) + (numbered ? $"\r\n({code})" : ""), NOkMessageBox.sm_ContentText?.Text);
    }

    [Fact]
    public void GoingToTheLogoEmptiesEveryStore()
    {
        var store = new Node("Store").Add<Purse>();
        manager.Node.DestroyNow();
        session.GoToLogo();
        Assert.Equal((0, true, NSceneStage.SceneStage_Logo), (store.Coins, session.IsSessionKeyExpire, session.ToSceneStage));
        Assert.True(NLogoManager.sm_ClearAll);
        // The flag is static and would otherwise carry over into later tests.
        NLogoManager.sm_ClearAll = false;
    }

    private sealed class Purse : Component, IAccountStore
    {
        public int Coins = 3;

        public void Clear() => Coins = 0;
    }
}
