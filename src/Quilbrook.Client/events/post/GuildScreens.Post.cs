using GameLoad;
using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Net;

namespace Quilbrook.Guild;

// The post's part of the guild: a letter to a member, and the recipient picker that the guild's replies redraw.
public partial class NGuildMemberObjectGui
{
    private static partial void WriteLetterTo(NetFriendInfo recipient) =>
        Dialogs.Open<NPostSendMessage>(NPostSendMessage.Key, CachingType.Mortality_LoadStep)?.UpdateSetPost(recipient);
}

internal sealed partial class LiveGuildTargets
{
    public partial IGuildRecipientPicker? RecipientPicker => NPostSendSelect.sm_Instance;
}
