using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>The duel's chat in the battle: the lines of both players, and an input that sends one through the room.</summary>
public partial class NDualChatWindowGui : NGuiBase, IDuelChat, IDuelChatWindow
{
    public required Widget m_ExpandChatGui;
    public required Template m_LinePrefab;
    public required TextInput m_Input;
    public ScrollView? m_Scroll;

    /// <summary>Says that no one has written yet, until the first line comes.</summary>
    public Node? m_Empty;

    public static NDualChatWindowGui? sm_Instance => Current<NDualChatWindowGui>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        m_Input.Limit = NConstantsCS.Chat.MAX_CHAT_LENGTH;
        m_Empty?.Active = true;
        foreach (var line in NChatManager.sm_Instance?.DualChatDatas ?? [])
            Add_Chat_Dual(line);
    }

    /// <summary>Shows a line that the chat store passes on; the peer's text has had its colour tags taken out.</summary>
    public void Add_Chat_Dual(tsChatData? data)
    {
        if (data is null || data.chat == "")
            return;
        m_Empty?.Active = false;
        var row = AddChild(m_ExpandChatGui.Node, m_LinePrefab);
        if (row.GetInChildren<Label>() is { } label)
            label.Text = $"[FFD97A]{ChatText.Plain(data.nick_name)}[-]  {ChatText.Plain(data.chat)}";
        m_Scroll?.ResetPosition();
    }

    /// <summary>Sends the typed line, cut to the chat's length and with bad words starred; it shows when the room relays it.</summary>
    public void OnClick_Send()
    {
        var text = m_Input.Value.Trim();
        if (text == "" || NetPvpManager.sm_Instance is not { } duel)
            return;
        if (text.Length > NConstantsCS.Chat.MAX_CHAT_LENGTH)
            text = text[..NConstantsCS.Chat.MAX_CHAT_LENGTH];
        text = NBadWordManager.sm_Instance?.CensorText(text) ?? text;
        var user = NUserInstance.sm_Instance;
        var leader = user?.MasterCardInst;
        duel.Send_DuelChat(
            NSession.sm_Session?.SessionSeq ?? 0,
            text,
            leader is null ? "" : user?.m_NickName ?? "",
            NSession.TimeNow.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture),
            (uint)(leader?.m_CardIndex ?? 0)
        );
        m_Input.Value = "";
    }
}
