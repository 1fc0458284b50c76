using Quilbrook.App;

namespace Quilbrook.Social;

/// <summary>The base of the line forms: the line shown, and whether translations are shown.</summary>
public partial class NChatGuiObject : NGuiBase
{
    public tsChatData? chat_info;
    public bool IsAutoTrans;

    public virtual void UpdateGui(tsChatData? line) => chat_info = line;

    /// <summary>The text of another player's line in the player's language, when it has been translated.</summary>
    protected string Translated(tsChatData line) =>
        IsAutoTrans && !line.IsMyChat && line.google_trans_caht != "" ? line.google_trans_caht : line.chat;
}

/// <summary>A line as plain text, as it was written.</summary>
public partial class NChatLogFormGui : NChatGuiObject
{
    public required Label m_Chat;

    public override void UpdateGui(tsChatData? line)
    {
        base.UpdateGui(line);
        m_Chat.Text = line is null ? "" : PlainLine(line);
    }

    /// <summary>A player's line with its sender in front; the game's own lines keep their colours.</summary>
    public static string PlainLine(tsChatData line) =>
        (NChatType)line.chat_type is NChatType.Tip or NChatType.Notice
            ? line.chat
            : $"{ChatText.Plain(line.nick_name)}: {ChatText.Plain(line.chat)}";
}
