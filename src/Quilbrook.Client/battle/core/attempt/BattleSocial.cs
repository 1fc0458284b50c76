using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>
/// What a battle asks of the friends and the chat: the friendly match that a visit starts and the friend it is against,
/// and the chat window that the battle's button opens. The friends and the chat answer it in parts of their own.
/// </summary>
internal static partial class BattleSocial
{
    /// <summary>
    /// Starts a friendly match from the page it was chosen on: the friend list's visit when the player is on the friend list,
    /// otherwise the visit scene. Nothing starts where that page is gone.
    /// </summary>
    internal static partial void StartFriendlyMatch(bool fromFriendList);

    /// <summary>The friend that the visit under way would play a friendly match against, null for none.</summary>
    internal static partial NetFriendInfo? FriendlyRival();

    /// <summary>Shows the battle's chat window, or the live duel's where a live duel has none yet.</summary>
    internal static partial void OpenChat();
}
