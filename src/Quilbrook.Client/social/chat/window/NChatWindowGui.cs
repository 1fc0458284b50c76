using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Social;

/// <summary>
/// The chat window: the store's lines in groups, the general and the guild conversation on two tabs, the input and the
/// channel. Each line that the store takes while the window is open is added to its group at once.
/// </summary>
public partial class NChatWindowGui : NGuiBase, IChatWindow
{
    /// <summary>The groups of both views, by the index that their arrays share.</summary>
    public enum NChatGroup
    {
        Tip,
        Takes,
        Chat,
        Guild,
        Dual,
        Max,
    }

    /// <summary>The conversation chosen: 0 general, 1 guild. It is kept for the next window.</summary>
    public static int sm_SelectChatType;

    public Node? m_ChatWarning;
    public required TextInput m_Input;
    public Template? m_ChannelChangeDlg;
    public required Label m_ChannelLabel;

    /// <summary>Both views, each indexed by <see cref="NChatGroup"/>; a view may leave groups out.</summary>
    public NChatGroupGui?[] m_ShotChatGuis = [];
    public NChatGroupGui?[] m_ExpandChatGuis = [];

    /// <summary>The general tab, then the guild tab.</summary>
    public Toggle?[] m_ChatTypeToggles = [];

    public bool m_bExpand = true;
    public int m_ExpandIndex = (int)NChatGroup.Chat;

    public static NChatWindowGui? sm_Instance => Current<NChatWindowGui>.Instance;

    public static bool IsGuildChat => sm_SelectChatType == 1;

    private static bool HasGuild => ChatGuild.Store is not { ExistGuild: false };

    /// <summary>Opens the window unless one is open.</summary>
    public static void Open()
    {
        if (sm_Instance is null)
            Dialogs.Open<NChatWindowGui>(NConstants.NChatWindow_Path);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!HasGuild)
            sm_SelectChatType = 0;
        InitGui();
        NGameManager.sm_GameManager?.SetOutlineSystem(false, Color.White, 0);
        ConnectChat();
    }

    public void InitGui()
    {
        m_ChatWarning?.Active = false;
        UpdateChatToggle();
        m_Input.Limit = NConstantsCS.Chat.MAX_CHAT_LENGTH;
        foreach (var group in m_ShotChatGuis.OfType<NChatGroupGui>())
            Show(group, !m_bExpand);
        foreach (var group in m_ExpandChatGuis.OfType<NChatGroupGui>())
            Show(group, false);
        if (m_bExpand && At(m_ExpandChatGuis, m_ExpandIndex) is { } expanded)
            Show(expanded, true);
        UpdateChatGroup();
        ChangeChannel();
    }

    /// <summary>The input says whom it speaks to; the channel can be changed only while the general talk is chosen.</summary>
    public void UpdateTalk()
    {
        m_Input.Hint?.Text = NUtil.Localize(IsGuildChat ? "Chat_Hint_Guild" : "TagDefaultText");
        m_ChannelLabel.Node.Parent?.Active = !IsGuildChat;
    }

    /// <summary>Connects what the chosen conversation needs.</summary>
    public void ConnectChat()
    {
        if (NetManagerNew.sm_Instance is not { } chat)
            return;
        if (!IsGuildChat && !chat.IsConnect)
            chat.Connect_ChatCommunity();
        else if (IsGuildChat && ChatGuild.Store is { ExistGuild: true } && !chat.IsConnect_Guild)
            chat.Connect_ChatGuild();
    }

    /// <summary>Shows a stored line in its group: general lines with the talk, gains with the gains, all else with the news.</summary>
    public void Add_Chat(tsChatData line) =>
        Update_AddChat(
            (NChatType)line.chat_type switch
            {
                NChatType.Normal => (int)NChatGroup.Chat,
                NChatType.GainItem or NChatType.GainCard => (int)NChatGroup.Takes,
                _ => (int)NChatGroup.Tip,
            },
            line
        );

    public void Add_Chat_Guild(tsChatData line) => Update_AddChat((int)NChatGroup.Guild, line);

    /// <summary>Adds the line to that group in both views, where the group is shown.</summary>
    public void Update_AddChat(int group, tsChatData? line)
    {
        if (group < 0 || line is null)
            return;
        foreach (var view in new[] { m_ShotChatGuis, m_ExpandChatGuis })
            if (At(view, group) is { Node.ActiveInHierarchy: true } shown)
                shown.Add_Chat(line);
    }

    public void ChangeChannel() => m_ChannelLabel.Text = NUtil.Localize("Format_Channel", NChatManager.Channel);

    public void OnClick_ChatChannel()
    {
        m_ChatWarning?.Active = false;
        if (!IsGuildChat)
            return;
        sm_SelectChatType = 0;
        ConnectChat();
        UpdateChatToggle();
        UpdateChatGroup();
    }

    public void OnClick_ChatGuild()
    {
        if (IsGuildChat)
            return;
        if (HasGuild)
        {
            sm_SelectChatType = 1;
            ConnectChat();
        }
        else
            sm_SelectChatType = 0;
        m_ChatWarning?.Active = !HasGuild;
        UpdateChatToggle();
        UpdateChatGroup();
    }

    public void UpdateChatToggle()
    {
        foreach (var toggle in m_ChatTypeToggles)
            toggle?.SetSilently(false);
        At(m_ChatTypeToggles, sm_SelectChatType)?.SetSilently(true);
        UpdateTalk();
    }

    /// <summary>Shows the group of the chosen conversation and hides the other's; an expanded view of news or gains stays.</summary>
    public void UpdateChatGroup()
    {
        var (shown, hidden) = IsGuildChat ? (NChatGroup.Guild, NChatGroup.Chat) : (NChatGroup.Chat, NChatGroup.Guild);
        if (m_bExpand)
        {
            if (m_ExpandIndex < (int)NChatGroup.Chat)
                return;
            m_ExpandIndex = (int)shown;
            Swap(m_ExpandChatGuis, shown, hidden);
        }
        else
            Swap(m_ShotChatGuis, shown, hidden);
    }

    public void OnClick_Expand(int index)
    {
        (m_bExpand, m_ExpandIndex) = (true, index);
        foreach (var group in m_ShotChatGuis.OfType<NChatGroupGui>())
            Hide(group);
        foreach (var (group, at) in m_ExpandChatGuis.Select((group, at) => (group, at)))
            if (group is not null)
            {
                group.Node.Active = at == index;
                group.UpdateGui();
            }
    }

    public void OnClick_CloseExpand()
    {
        m_bExpand = false;
        foreach (var group in m_ExpandChatGuis.OfType<NChatGroupGui>())
            Hide(group);
        foreach (var group in m_ShotChatGuis.OfType<NChatGroupGui>())
            Show(group, true);
        UpdateChatGroup();
    }

    /// <summary>Closes the window; in a battle it is the chat panel, which only hides until it is wanted again.</summary>
    public void OnClick_CloseWindow()
    {
        if (NGameManager.sm_GameManager is not null && Node.Get<NGameChatGui>() is { } panel)
            panel.CloseChatGui();
        else
            OnClick_Close();
    }

    public void OnClick_ChangeChannel()
    {
        if (m_ChannelChangeDlg is { } picker && NManagerBase.sm_BaseInstance is { } scene)
            scene.PushDialog(picker);
    }

    private static T? At<T>(T?[] array, int index)
        where T : class => index >= 0 && index < array.Length ? array[index] : null;

    private static void Swap(NChatGroupGui?[] view, NChatGroup shown, NChatGroup hidden)
    {
        if (At(view, (int)hidden) is { } other)
            Hide(other);
        if (At(view, (int)shown) is { } group)
            Show(group, true);
    }

    private static void Show(NChatGroupGui group, bool shown)
    {
        group.Node.Active = shown;
        if (shown)
            group.UpdateGui();
        else
            group.UnActiveAll();
    }

    private static void Hide(NChatGroupGui group) => Show(group, false);
}
