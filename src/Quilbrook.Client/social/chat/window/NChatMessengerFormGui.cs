using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Social;

/// <summary>A speech balloon with the sender's leader, name, text and time: other players' on the left, the player's own on the right.</summary>
public partial class NChatMessengerFormGui : NChatGuiObject
{
    private const int Others = 0;
    private const int Own = 1;

    public int add_width = 10;
    public int add_height = 10;

    /// <summary>Each pair holds the other players' layout, then the player's own.</summary>
    public Node?[] m_Roots = [];
    public Sprite?[] m_HeroIcon = [];
    public Widget?[] m_TotalTable = [];
    public Label?[] m_NickName = [];
    public Widget?[] m_ChatTable = [];
    public Widget?[] m_Ballooon = [];
    public Label?[] m_Chat = [];
    public Label?[] m_Time = [];

    /// <summary>Shown for a translated line, with the toggle that shows it as written.</summary>
    public Node? m_TransObj;
    public Toggle? m_TransToggle;

    public override void UpdateGui(tsChatData? line)
    {
        base.UpdateGui(line);
        RefreshGui();
    }

    public void RefreshGui()
    {
        if (chat_info is not { } line)
            return;
        var side = line.IsMyChat ? Own : Others;
        m_TransObj?.Active = !line.IsMyChat && line.google_trans_caht != "";
        m_TransToggle?.SetSilently(IsAutoTrans);
        foreach (var (root, at) in m_Roots.Select((root, at) => (root, at)))
            root?.Active = at == side;

        if (At(m_HeroIcon, side) is { } portrait)
        {
            var row = NDataManager.sm_Instance?.FindCardData(line.master_card_index);
            (portrait.Atlas, portrait.SpriteName) = (row?.GetCardAtlas(), row?.GetCardSpriteName() ?? "");
        }
        At(m_NickName, side)?.Text = ChatText.Plain(line.nick_name);
        if (!line.IsMyChat && IsAutoTrans && line.google_trans_caht == "" && line.google_trans_error != "")
            Log.Warning($"AutoTrans Failed : {line.google_trans_error}");
        At(m_Chat, side)?.Text = ChatText.Plain(Translated(line));
        At(m_Time, side)?.Text = line.chat_dt;
        At(m_ChatTable, side)?.Reposition();
        At(m_TotalTable, side)?.Reposition();
    }

    public void OnClick_ToggleTrans()
    {
        IsAutoTrans = !IsAutoTrans;
        RefreshGui();
    }

    /// <summary>Opens the sender's profile.</summary>
    public void OnClick_UserInfo()
    {
        if (chat_info is not { } line)
            return;
        Dialogs.OpenOnce<NUserInfoDlg>(NConstants.NPanelChatUserInfoDlgGui_Path)?.Set(NEncoder.StrToULong(line.seq), line.nick_name);
    }

    private static T? At<T>(T?[] array, int index)
        where T : class => index < array.Length ? array[index] : null;
}
