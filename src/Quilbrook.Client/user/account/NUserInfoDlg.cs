/*
 * Shows another player's name and number and turns a click into a visit or a friend request to the
 * server. Set must supply the player first, because both clicks go through SendAndClose, which
 * sends nothing until a number and a name are stored. A visit is also refused during a battle.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>Another player, with the offer to visit them or to ask for their friendship.</summary>
public partial class NUserInfoDlg : NGuiBase
{
    public const string Key = NConstants.NPanelChatUserInfoDlgGui_Path;

    public required Label m_NickName;
    public required Button m_btnVisit;

    private ulong m_UserSeq;
    private string m_UserNick = "";

    public static NUserInfoDlg? sm_Instance => Current<NUserInfoDlg>.Instance;

    private static bool IsInBattle => UserBattle.InBattle();

    public void Set(ulong userSeq, string nickname)
    {
        (m_UserSeq, m_UserNick) = (userSeq, nickname);
        m_NickName.Text = $"{nickname}({userSeq})";
    }

    public void OnClick_Visit()
    {
        // The battle is checked again at the click, because OnStart sets the button's state only
        // once.
        if (!IsInBattle)
            SendAndClose(session => session.Process_Visit(m_UserSeq, m_UserNick, TroopType.Troop_Base));
    }

    public void OnClick_FriendReq() =>
        SendAndClose(session => session.Process_FriendInviteSend(NEncoder.ULongToStr(m_UserSeq), m_UserNick));

    protected override void OnStart()
    {
        base.OnStart();
        m_btnVisit.Enabled = !IsInBattle;
    }

    private void SendAndClose(Func<NSession, IEnumerator> request)
    {
        if (m_UserSeq == 0 || m_UserNick == "")
            return;

        NSession.Request(request);
        OnClick_Close();
    }
}
