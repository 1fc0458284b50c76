using GameLoad;
using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Net;

namespace Quilbrook.Social;

// The post's part of the friends: a letter to a friend, and the recipient picker that the friends' replies redraw.
internal static partial class FriendLetters
{
    private const string PostSendKey = "bundle/gui/post/NPostSendBoxPrefab";

    internal static partial void WriteTo(NetFriendInfo? recipient)
    {
        var letter = NManagerBase.sm_BaseInstance?.PushDialog(PostSendKey, CachingType.Mortality_LoadStep);
        letter?.Get<NPostSendMessage>()?.UpdateSetPost(recipient);
    }
}

internal sealed partial class LiveFriendTargets
{
    public partial IRecipientPicker? RecipientPicker => NPostSendSelect.sm_Instance;
}
