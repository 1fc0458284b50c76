namespace Quilbrook.Social;

/// <summary>One line of the chat.</summary>
public sealed class tsChatData
{
    public tsChatData() { }

    /// <summary>A copy without the translation, as the toast shows it.</summary>
    public tsChatData(tsChatData line) =>
        (nick_name, seq, chat_type, get_type, languageCode, chat, index, master_card_index, chat_dt) = (
            line.nick_name,
            line.seq,
            line.chat_type,
            line.get_type,
            line.languageCode,
            line.chat,
            line.index,
            line.master_card_index,
            line.chat_dt
        );

    public string nick_name = "";

    /// <summary>The sender's user number.</summary>
    public string seq = "";
    public sbyte chat_type;
    public sbyte get_type;
    public string languageCode = "";
    public string chat = "";
    public string google_trans_caht = "";
    public string google_trans_error = "";

    /// <summary>The item or hero that the line announces.</summary>
    public int index;
    public int master_card_index;
    public string chat_dt = "";

    public bool IsMyChat => seq != "" && seq == NChatManager.LastSessionKey;
}
