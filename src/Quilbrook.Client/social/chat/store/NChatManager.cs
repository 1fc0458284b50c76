using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Social;

/// <summary>
/// The chat's memory: the latest lines of each kind in lists of their own, the general channel the player is in, the
/// operator notices being shown in turn and the gains still to be announced. Each line is handed on at once to the open
/// window and to the toast; other players' lines are translated first.
/// </summary>
public partial class NChatManager : Component, IAccountStore
{
    /// <summary>A longer line is cut for the toast, to this many characters and "...".</summary>
    private const int ToastLimit = 30;
    private const int ToastCut = 27;

    public int MAX_TIP_COUNT = 20;
    public int MAX_TAKES_COUNT = 20;
    public int MAX_CHAT_COUNT = 15;

    private readonly List<tsChatData> m_Tips = [];
    private readonly List<tsChatData> m_Takes = [];
    private readonly List<tsChatData> m_ChatDatas = [];
    private readonly List<tsChatData> m_GuildChatDatas = [];
    private readonly List<tsChatData> m_DualChatDatas = [];

    private static long m_Channel;

    /// <summary>The player's own user number, which marks the player's own lines.</summary>
    public static string LastSessionKey = "";

    public static NChatManager? sm_Instance => Current<NChatManager>.Instance;

    /// <summary>Lines are always sent with their language and shown translated.</summary>
    public static bool IsAutoTrans => true;

    public static long Channel => Interlocked.Read(ref m_Channel);

    public tsChatData[] ChatDatas => [.. m_ChatDatas];
    public tsChatData[] GuildChatDatas => [.. m_GuildChatDatas];
    public tsChatData[] Takes => [.. m_Takes];
    public tsChatData[] Tips => [.. m_Tips];
    public tsChatData[] DualChatDatas => [.. m_DualChatDatas];

    /// <summary>Takes an incoming line: another player's is translated first, then it is stored and shown.</summary>
    public static void Add_Chat(tsChatData data, bool simpleChatLimit)
    {
        if (NeedsTranslation(data))
            Translate(data, simpleChatLimit);
        else
            AddChatData(data, simpleChatLimit);
    }

    /// <summary>Records the channel the player is now in, with a tip that says so.</summary>
    public static void Change_Channel(long channel)
    {
        if (channel == Channel)
            return;
        Interlocked.Exchange(ref m_Channel, channel);
        var tip = new tsChatData { chat_type = (sbyte)NChatType.Tip, chat = NUtil.Localize("Format_EnterChannel", channel) };
        var targets = IChatTargets.Now;
        targets.Chat.Store(tip);
        if (targets.Window is { } window)
        {
            window.Add_Chat(tip);
            window.ChangeChannel();
        }
    }

    /// <summary>The player's lines go when they leave, and gains not yet announced with them; tips and gains seen stay.</summary>
    public void Clear()
    {
        m_ChatDatas.Clear();
        m_GuildChatDatas.Clear();
        m_DualChatDatas.Clear();
        m_NChatInfos.Clear();
    }

    /// <summary>Whether a text stands for a language that lines are written in.</summary>
    public static bool IsLanguageCode(string code) => LanguageCodes.Contains(code);

    private static readonly HashSet<string> LanguageCodes =
    [
        "en",
        "ko",
        "ja",
        "zh",
        "zh-cn",
        "zh-tw",
        "de",
        "fr",
        "es",
        "pt",
        "it",
        "ru",
        "th",
        "vi",
        "id",
        "ms",
        "tr",
        "ar",
        "pl",
        "nl",
    ];

    protected override void OnFrame()
    {
        Update_SendChat();
        Update_Translations();
    }

    protected override void OnDestroy() => Clear();

    /// <summary>Stores a line, shows it in the open window, and in the toast on screens that show chat.</summary>
    private static void AddChatData(tsChatData data, bool simpleChatLimit)
    {
        var targets = IChatTargets.Now;
        targets.Chat.Store(data);
        if (data.chat_type == (sbyte)NChatType.Dual)
            targets.DuelWindow?.Add_Chat_Dual(data);
        else if (data.chat_type == (sbyte)NChatType.Guild)
            targets.Window?.Update_AddChat((int)NChatWindowGui.NChatGroup.Guild, data);
        else
            targets.Window?.Add_Chat(data);

        if (!targets.ShowsChat)
            return;
        var copy = new tsChatData(data);
        if (simpleChatLimit && copy.chat.Length > ToastLimit)
            copy.chat = $"{ChatText.Cut(copy.chat, ToastCut)}...";
        targets.Toast(copy);
    }

    private void Store(tsChatData data)
    {
        var (list, cap) = (NChatType)data.chat_type switch
        {
            NChatType.GainItem or NChatType.GainCard => (m_Takes, MAX_TAKES_COUNT),
            NChatType.Guild => (m_GuildChatDatas, MAX_CHAT_COUNT),
            NChatType.Tip or NChatType.Notice => (m_Tips, MAX_TIP_COUNT),
            NChatType.Dual => (m_DualChatDatas, MAX_CHAT_COUNT),
            _ => (m_ChatDatas, MAX_CHAT_COUNT),
        };
        if (list.Count >= cap)
            list.RemoveAt(0);
        list.Add(data);
    }
}
