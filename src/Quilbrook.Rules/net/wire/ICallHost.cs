namespace Quilbrook.Net;

/// <summary>
/// The game's side of every call: the session's queue, address and signs, and what a call's troubles show. The client sets
/// it as its code loads (<see cref="CoSendOperation.Host"/>); a process without the client, such as the realm, sends no
/// calls.
/// </summary>
public interface ICallHost
{
    /// <summary>The session's key; empty without a session.</summary>
    string? SessionKey { get; }

    /// <summary>The game's cookie, which every request carries.</summary>
    string Cookie { get; }

    /// <summary>The server's clock.</summary>
    DateTime Now { get; }

    /// <summary>The address that a packet's name ends.</summary>
    string? GameServerAddress { get; }

    /// <summary>Whether a call's faults open a box for the developer.</summary>
    bool ShowsFaults { get; }

    /// <summary>Queues the call; without a session, drops it.</summary>
    void Enqueue(CoSendOperation call);

    /// <summary>A request has just been posted.</summary>
    void Posted();

    /// <summary>Covers the screen while the server answers.</summary>
    void CoverScreen();

    void UncoverScreen();

    /// <summary>Shows the message of a reply's result code, and gives the code on.</summary>
    WebResultCode Answer(WebResultCode code);

    /// <summary>The server took the cookie for another game's.</summary>
    void CookieRejected();

    /// <summary>A reply could not be read.</summary>
    void Unreadable(WebResultCode code);

    /// <summary>The first try found no server by the address's name.</summary>
    void UnknownHost();

    /// <summary>Every try failed.</summary>
    void ConnectionLost(string packet, string trouble);

    void ShowFault(string title, string trouble);

    /// <summary>Hands a reply's achievement changes to the game.</summary>
    void Achieved(NetAchievement achievement);
}
