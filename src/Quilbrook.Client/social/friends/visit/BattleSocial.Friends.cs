using Quilbrook.Net;
using Quilbrook.Social;

namespace Quilbrook.Battle;

// The friends' part of the battle: the visit that a friendly match is chosen on starts it and names the rival.
internal static partial class BattleSocial
{
    internal static partial void StartFriendlyMatch(bool fromFriendList)
    {
        if (fromFriendList)
            NVisitInven.sm_Instance?.StartPvpGameWidhFriend();
        else
            NSceneVisitRootGui.sm_Instance?.StartPvpGameWidhFriend();
    }

    internal static partial NetFriendInfo? FriendlyRival() => NVisitInven.sm_Instance?.m_FriendInfo;
}
