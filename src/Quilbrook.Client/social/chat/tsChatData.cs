namespace Quilbrook.Social;

/// <summary>One line of the chat.</summary>
public sealed class tsChatData
{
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
