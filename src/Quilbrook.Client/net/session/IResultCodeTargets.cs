using System.Runtime.CompilerServices;
using Quilbrook.App;

namespace Quilbrook.Net;

/// <summary>
/// What the session's answer to a refused request, or to one that went unanswered, shows, besides the stores and screens
/// of the features, which it reaches through their own targets: the boxes and the notice that tell the player, the
/// application, which quits, and the scenes that the boxes' buttons send the player on from, each null while there is none.
/// </summary>
public interface IResultCodeTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IResultCodeTargets Now => ReplyTargets.Of<IResultCodeTargets>();

    /// <summary>The scene under way.</summary>
    ISceneChange? Scene { get; }

    /// <summary>The battle's scene, outside a battle null.</summary>
    ISceneChange? Battle { get; }

    /// <summary>Ends the battle being fought, as its exit does, before a lost connection leads on from it; outside one nothing.</summary>
    void ExitBattle();

    /// <summary>Every answer ends the wait of the adventure's start dialog, while it is open.</summary>
    void Answered();

    /// <summary>A box with one button under the common caption and this text as it stands, which runs the action when it is closed.</summary>
    void Tell(string text, Action? closed = null);

    /// <summary>A box with one button under its own caption, which leads nowhere.</summary>
    void TellUnder(string caption, string text);

    /// <summary>
    /// Closes the waiting boxes and asks the player to check the network, in a box that other messages do not replace,
    /// which runs the action when it is closed.
    /// </summary>
    void TellNetworkTrouble(Action? closed = null);

    /// <summary>A box that asks yes or no, with this text as it stands.</summary>
    void Ask(string question, Action yes);

    /// <summary>A short notice of this text as it stands.</summary>
    void Notice(string text);

    /// <summary>Quits the application, through its sign-out.</summary>
    void QuitApplication();

    /// <summary>Has the application set the client's cookie again.</summary>
    void RequestSeed();
}

internal sealed partial class LiveResultCodeTargets : IResultCodeTargets
{
    public ISceneChange? Scene => NManagerBase.sm_BaseInstance;

    public partial ISceneChange? Battle { get; }

    public partial void ExitBattle();

    public partial void Answered();

    public void Tell(string text, Action? closed = null) => NOkMessageBox.Show(text, closed);

    public void TellUnder(string caption, string text) => NOkMessageBox.OpenMessageBox(caption, text);

    public void TellNetworkTrouble(Action? closed = null)
    {
        NPopupMessageBox.ClosePopupMessageBox();
        NPopupNoTouchBox.ClosePopupNoTouchBox();
        NOkMessageBoxV4.OpenMessageBox(
            NUtil.Localize("Label_Common_Notify"),
            NUtil.Localize("Message_System_Check_Network_Connect"),
            NEventDelegate.Of(closed)
        );
    }

    public void Ask(string question, Action yes) => NMessageBoxYesNo.Ask(question, yes);

    public void Notice(string text) => NNotice.OpenNotice(text);

    public void QuitApplication() => NApplication.sm_Instance?.ApplicationQuit();

    public void RequestSeed() => NApplication.sm_Instance?.SendRequestSeed();

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IResultCodeTargets>(new LiveResultCodeTargets());
}
