using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Social;

namespace Quilbrook.Guild;

/// <summary>
/// What the replies of the guild's own life change: founding, joining, the lists of guilds, the members, the day's
/// attendance and rewards, the gold and the storage. Besides the guild's store, the bag; and the screens that show them,
/// each null while it is closed.
/// </summary>
public interface IGuildTargets : IGuildSharedTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IGuildTargets Now => ReplyTargets.Of<IGuildTargets>();

    NItemInven Items { get; }

    /// <summary>The top menu, for the set of currencies that a guild's member sees.</summary>
    ITopMenuChoice? TopMenuChoice { get; }

    IGuildScene? Scene { get; }

    IGuildFounding? Founding { get; }

    IGuildDetail? Detail { get; }

    IGuildRecommendList? Recommended { get; }

    IGuildFindList? Found { get; }

    IGuildRankList? Ranks { get; }

    IGuildRankPage? OwnRank { get; }

    IGuildLog? Log { get; }

    IGuildMemberList? Members { get; }

    IClosable? MemberDialog { get; }

    IClosable? JoinDialog { get; }

    IClosable? RankDialog { get; }

    IClosable? RequestDialog { get; }

    IGuildRequestsSent? RequestsSent { get; }

    IGuildRequestsReceived? RequestsReceived { get; }

    IGuildManagement? Management { get; }

    IGuildWarPanel? WarPanel { get; }

    IGuildCastleScreen? Castle { get; }

    IGuildGoldGift? GoldGift { get; }

    IGuildRewards? Rewards { get; }

    IGuildStorage? Storage { get; }

    IGuildStorageList? StorageList { get; }

    IGuildHandOut? HandOut { get; }

    IItemInvenScreen? Bag { get; }

    IGuildRecipientPicker? RecipientPicker { get; }

    /// <summary>Opens a guild's detail.</summary>
    void ShowGuildDetail(NetGuildInfo info);

    /// <summary>A box with one button, under a caption; both are texts' keys.</summary>
    void MessageBox(string captionKey, string textKey);

    /// <summary>Joins the chat of the player's guild.</summary>
    void ConnectGuildChat();

    /// <summary>Leaves the chat of the player's guild.</summary>
    void DisconnectGuildChat();

    /// <summary>Tells the guild's chat that a member was sent away.</summary>
    void ExpelFromGuildChat(ulong userSeq);
}
