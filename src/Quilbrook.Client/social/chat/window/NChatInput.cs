using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.Chat;

namespace Quilbrook.Social;

/// <summary>
/// The chat windows' input: a submitted text goes to the developer console when it is a command, else, cut to the longest
/// line and censored, to the chosen channel. The player's own line comes back from the server like any other.
/// </summary>
public partial class NChatInput : Component
{
    public TextInput? mInput;

    protected override void OnStart() => mInput = Node.Get<TextInput>();

    /// <summary>The text to send, or an empty text when there is nothing to send.</summary>
    public string Verification()
    {
        if (mInput is not { Value: { Length: > 0 } text })
            return "";
        if (TakenByConsole(text))
            return "";
        return ChatText.Cut(text, MAX_CHAT_LENGTH);
    }

    /// <summary>Whether the developer console took the text as its command; the console decides.</summary>
    private static partial bool TakenByConsole(string text);

    public void OnSubmit()
    {
        if (mInput is not { Value.Length: > 0 } input)
            return;
        if (Censored() is { Length: > 0 } text && NetManagerNew.sm_Instance is { } chat)
        {
            var (nickname, leader) = Sender();
            var session = NSession.sm_Session?.SessoinKey ?? "";
            if (NChatWindowGui.IsGuildChat)
                chat.Chat_Guild(nickname, (byte)NChatType.Guild, 0, text, 0, session, leader);
            else
                chat.Chat(nickname, (byte)NChatType.Normal, 0, text, 0, session, leader);
        }
        input.Value = "";
    }

    private string Censored() => Verification() is { Length: > 0 } text ? NBadWordManager.sm_Instance?.CensorText(text) ?? text : "";

    /// <summary>The account's name and leader, when it has a leader.</summary>
    private static (string Nickname, int Leader) Sender() =>
        NUserInstance.sm_Instance is { MasterCardInst: { } leader } user ? (user.m_NickName, leader.m_CardIndex) : ("", 0);
}
