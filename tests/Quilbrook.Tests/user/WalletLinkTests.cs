/*
 * Checks that linking a wallet saves its key after the realm has accepted it, using one dialog for
 * an empty, a refused and an accepted key.
 */
using Quilbrook.App;
using Quilbrook.User;

namespace Quilbrook.Tests;

public class WalletLinkTests : PlayerTest
{
    [Fact]
    public void OnlyAKeyThatTheRealmAcceptsIsRemembered()
    {
        var dialog = Dialogs.Open<NWalletLinkDlg>(NWalletLinkDlg.Key)!;
        StepFrames();
        // An empty key is answered on the client with a prompt, and no call goes out.
        Link("");
        Assert.Contains("Input public Key", Texts);
        Assert.DoesNotContain(nameof(WebPacket.NFTWalletLink), Calls);

        // The refusal covers one call, so the last link goes through.
        RefuseNextCall();
        Link("refused");
        Assert.Equal("", NConfigManager.LastWallet);

        Link("accepted");
        Assert.Equal("accepted", NConfigManager.LastWallet);
        Assert.Contains("Wallet Linked. ReLogin for test.", Texts);

        void Link(string key)
        {
            dialog.InputPublic.Value = key;
            dialog.OnClick_WalletLink();
            Settle();
        }
    }
}
