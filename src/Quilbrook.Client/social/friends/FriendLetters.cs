using Quilbrook.Net;

namespace Quilbrook.Social;

/// <summary>The letter that a friend's page or a visit writes to the friend. The post answers it in a part of its own.</summary>
internal static partial class FriendLetters
{
    /// <summary>Opens a new letter to the player.</summary>
    internal static partial void WriteTo(NetFriendInfo? recipient);
}
