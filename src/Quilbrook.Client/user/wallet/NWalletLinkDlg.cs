/*
 * Sends the typed public key through the session, which saves it as NConfigManager.LastWallet once
 * the server accepts it. The label reads that setting only at the start step.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>Links a wallet to the account by its public key.</summary>
public partial class NWalletLinkDlg : NGuiBase, IClosable
{
    public const string Key = "bundle/gui/etc/NWalletLinkDlg";

    public required Label TX_LinkedWallet;
    public required TextInput InputPublic;

    public static NWalletLinkDlg? sm_Instance => Current<NWalletLinkDlg>.Instance;

    public void OnClick_WalletLink()
    {
        // A null or empty input fails the pattern and sends nothing, while a key of spaces passes.
        if (InputPublic.Value is { Length: > 0 } publicKey)
            NSession.Request(session => session.Process_WalletLink(publicKey));
        else
            NOkMessageBox.OpenMessageBox("Notify", "Input public Key");
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (NConfigManager.LastWallet != "")
            TX_LinkedWallet.Text = NConfigManager.LastWallet;
    }
}
