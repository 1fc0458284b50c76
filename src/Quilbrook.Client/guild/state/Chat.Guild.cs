using Quilbrook.Guild;

namespace Quilbrook.Social;

// The guild's part of the chat and the friends: the store that the chat reads, and the member list that an invitation
// redraws.
public static partial class ChatGuild
{
    public static partial IChatGuild? Store => NGuildInven.sm_Instance;
}

internal sealed partial class LiveFriendTargets
{
    public partial IGuildMemberList? GuildMembers => NGuildMemberFrameGui.sm_Instance;
}
