/*
 * Bridges the calls' code to the running session: Register puts one instance into
 * CoSendOperation.Host, and calls then read their key, cookie, clock and server address through
 * it. The members keep no state of their own; they look up NSession.sm_Session at each use, so a
 * changed session is picked up at once. Without a session, the address is null, faults stay
 * hidden, and Posted and ConnectionLost do nothing.
 */
using System.Runtime.CompilerServices;
using Quilbrook.App;

namespace Quilbrook.Net;

/// <summary>The session's side of every call, which the rules' calls reach; set as the client's code loads.</summary>
internal sealed partial class SessionCallHost : ICallHost
{
    /// <summary>
    /// Without a session this is an empty text, not null; null can only come from the session's own
    /// key.
    /// </summary>
    public string? SessionKey => NSession.sm_Session is { } session ? session.SessoinKey : "";

    public string Cookie => NApplication.m_Cookie;

    public DateTime Now => NSession.TimeNow;

    public string? GameServerAddress => NSession.sm_Session?.SelectGameServer;

    public bool ShowsFaults => NSession.sm_Session is { debug_packet_box: true };

    [ModuleInitializer]
    internal static void Register() => CoSendOperation.Host = new SessionCallHost();

    public void Enqueue(CoSendOperation call) => NSession.CoSend(call);

    public void Posted() => NSession.sm_Session?.HeatBeat();

    public void CoverScreen() => NPopupMessageBox.OpenPopupMessageBox(NUtil.Localize("SystemMSG_WaitForServer"), true, false);

    public void UncoverScreen() => NPopupMessageBox.ClosePopupMessageBox();

    public WebResultCode Answer(WebResultCode code) => WebResultCodeHandler.Execute(code);

    /// <summary>
    /// Takes the target once, so that the message and the request seed belong to the same one.
    /// </summary>
    public void CookieRejected()
    {
        var shown = IResultCodeTargets.Now;
        shown.Tell(NUtil.Localize("Message_Server_SyncErr"), shown.RequestSeed);
    }

    public void Unreadable(WebResultCode code) => WebResultCodeHandler.OnNotify_SendPacketError(code);

    public void UnknownHost() => NSession.ShowNetworkTrouble();

    public void ConnectionLost(string packet, string trouble) => NSession.sm_Session?.OnNotify_ConnectLost(packet, trouble);

    public void ShowFault(string title, string trouble) => NOkMessageBox.OpenMessageBox(title, trouble, null, null);
}
