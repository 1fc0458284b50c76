/*
 * Shows one guild member's name, level and leader portrait. Assigning the member record is the
 * whole interface: the setter stores it and redraws at once, so callers need no separate update
 * call.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>A member's small profile: name, level and the portrait of the leader hero.</summary>
public partial class NPanelGuildMemberDetailDlg : NGuiBase
{
    public required Label m_TxUserName;
    public required Label m_TxUserLevel;
    public required Sprite m_SpPortraitFrame;
    public required Sprite m_SpPortrait;

    public static NPanelGuildMemberDetailDlg? sm_Instance => Current<NPanelGuildMemberDetailDlg>.Instance;

    public NetGuildMemberInfo? NetGuildMemberInfo
    {
        get;
        set
        {
            field = value;
            UpdateGuildMemberDetailDlg();
        }
    }

    public void UpdateGuildMemberDetailDlg()
    {
        // A null record leaves the last drawn member on screen, since nothing is cleared.
        if (NetGuildMemberInfo is not { } member)
            return;
        m_TxUserName.Text = member.user_nickname ?? "";
        m_TxUserLevel.Text = NDataManager.GetUserLevel((int)member.user_exp).ToString(Invariant.Culture);
        // The labels are already written by now, so a leader card that can't be found costs only
        // the portrait, which stays as it was.
        if (NDataManager.sm_Instance?.FindCardData((int)member.master_card_index) is not { } leader)
            return;
        m_SpPortraitFrame.Color = leader.GetCardAttributeColor();
        leader.ShowPortrait(m_SpPortrait);
    }

    public void OnClick_Visit() => ComingSoon.Show();

    public void OnClick_GameFriend() => NOkMessageBox.Notify("ServiceReady");
}
