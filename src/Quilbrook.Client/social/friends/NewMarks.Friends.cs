/*
 * Answers the lobby's new mark for friends from the friend store, with null while there is no
 * store.
 */
using Quilbrook.Social;

namespace Quilbrook.Lobby;

public static partial class NewMarks
{
    private static partial bool? FriendIsNew() => NFriendInven.sm_Instance?.IsNew;
}
