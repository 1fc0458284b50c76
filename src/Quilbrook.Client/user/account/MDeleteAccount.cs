/*
 * Chains two yes/no boxes in front of the request that deletes the account: yes in the first opens
 * the second, and yes there sends Process_LeaveGame through NSession.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Tavro;

/// <summary>Asks twice before the account is deleted.</summary>
public partial class MDeleteAccount : Component
{
    public void OnClick_DeleteAccount() => Ask("Do you want to delete this account?", "YES", "NO", ShowConfirmRemove);

    public void ShowConfirmRemove() =>
        Ask("ARE YOU SURE?\nThis account will be deleted and can not be restored", "I am sure", "No, I don't", OnClick_YesRemove);

    public void OnClick_YesRemove() => NSession.Request(session => session.Process_LeaveGame());

    /// <summary>
    /// Only yes gets a callback; null for no means that declining runs nothing here.
    /// </summary>
    private void Ask(string text, string yes, string no, Action onYes) =>
        NMessageBoxYesNo.OpenMessageBoxYesNo("DELETE ACCOUNT", text, yes, no, new(this, onYes), null);
}
