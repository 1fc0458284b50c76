using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Social;

/// <summary>
/// What the chat server's lines, channel changes and operator notices change as the main thread takes them in, and what the
/// live duel's lines change as well: the chat's store, in which the replies' announcements of rare gains queue too, and
/// which lives as long as the session, so that a missing one is a fault; the chat window and the live duel's, each null
/// while it is closed; and the toast of a line and the operator's notice over the screen, which show only on screens that
/// show the chat's notices.
/// </summary>
public interface IChatTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IChatTargets Now => ReplyTargets.Of<IChatTargets>();

    NChatManager Chat { get; }

    IChatWindow? Window { get; }

    IDuelChatWindow? DuelWindow { get; }

    /// <summary>Whether the scene shows the chat's toasts and notices.</summary>
    bool ShowsChat { get; }

    /// <summary>Shows a line in the toast, unless the chat window or an operator's notice is up.</summary>
    void Toast(tsChatData line);

    /// <summary>Shows an operator's notice over the screen, unless the chat window is open.</summary>
    void ShowNotice(NNoticeInfo notice);

    /// <summary>Takes the operator's notice off the screen once the last has been shown.</summary>
    void EndNotices();
}

/// <summary>What the chat's lines change on the chat window.</summary>
public interface IChatWindow
{
    void Add_Chat(tsChatData line);

    void Update_AddChat(int group, tsChatData? line);

    void ChangeChannel();
}

/// <summary>What the chat's lines change on the live duel's chat window.</summary>
public interface IDuelChatWindow
{
    void Add_Chat_Dual(tsChatData? data);
}

internal sealed partial class LiveChatTargets : IChatTargets
{
    public NChatManager Chat => ReplyTargets.Required(NChatManager.sm_Instance);

    public IChatWindow? Window => NChatWindowGui.sm_Instance;

    public partial IDuelChatWindow? DuelWindow { get; }

    public bool ShowsChat => NManagerBase.sm_BaseInstance is { IsChatNoticeView: true };

    public void Toast(tsChatData line) => NPanelChatSimpleNoticeGui.Add_Chat(line);

    public void ShowNotice(NNoticeInfo notice) => NPanelChatGMNoticeGui.Add_Notice(notice);

    public void EndNotices() => Dialogs.Dismiss<NPanelChatGMNoticeGui>();

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IChatTargets>(new LiveChatTargets());
}
