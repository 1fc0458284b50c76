/*
 * Turns a server record into a post that the box can show. UpdateByPostInstNet copies the plain
 * fields, TakeSender settles the sender's name and row, and Attach makes the reward package into
 * an item or a hero. The order matters: the message text uses the sender's name, and the portrait
 * choice uses the type and arguments copied before it.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Social;

namespace Quilbrook.Events;

/// <summary>One post in the box, as the server sent it, with its content made into an item or a hero to show.</summary>
public partial class NPostInstance
{
    /// <summary>The sender rows of posts from a player and from a guild.</summary>
    public const int PlayerSenderRow = 1;
    public const int GuildSenderRow = 2;

    public ulong m_PostGuid;
    public byte m_PostGroup;
    public ulong m_SenderSeq;
    public string m_PostTitle = "";
    public string m_PostSender = "";

    /// <summary>The reward index of the content; 1 for a costume.</summary>
    public int m_Postid;
    public DateTime m_PostExpireTime;
    public NItemInstance? m_PostAttachItem;
    public NCardInstance? m_PostAttachCard;
    public NPostType m_PostType;
    public string m_PostMessage = "";
    /// <summary>
    /// The meaning of the arguments depends on the type; see how m_MasterCardIndex is chosen.
    /// </summary>
    public ulong m_PostArg1;
    public ulong m_PostArg2;
    public ulong m_PostArg3;
    public NPostSenderData? m_PostSenderData;

    /// <summary>The hero whose portrait stands for the sender; 0 or less for the sender row's picture.</summary>
    public int m_MasterCardIndex;
    public bool m_IsRead;

    /// <summary>A hero that waits on the hero tab, outside the hero list.</summary>
    public bool m_IsNotReceivedCard;
    public NetRewardData? m_NetRewardData;

    /// <summary>
    /// A name carried by the post wins over the sender row's, and with neither the result is empty.
    /// </summary>
    public string PostSender => m_PostSender is not "" ? m_PostSender : m_PostSenderData?.GetSenderNs() ?? "";

    public string PostSenderSprite => m_PostSenderData?.m_SenderSpriteName ?? "";

    public NItemData? PostItemData => m_PostAttachItem?.m_ItemData;

    /// <summary>Never expires.</summary>
    public bool IsUnlimited => m_PostExpireTime == DateTime.MinValue;

    /// <summary>Expired at that moment.</summary>
    public bool HasExpired(DateTime now) => !IsUnlimited && m_PostExpireTime <= now;

    public bool IsCostume => m_NetRewardData?.RewardReposit == NRewardReposit.CostumeInven;

    /// <summary>Fills the post from the server's record; without one it stays as it was.</summary>
    public void UpdateByPostInstNet(NetPostInfo? record, bool isNotReceivedCard)
    {
        // Leaves an existing post untouched, attachments included.
        if (record is null)
            return;
        (m_IsNotReceivedCard, m_NetRewardData) = (isNotReceivedCard, record.package);
        (m_PostGuid, m_PostGroup, m_SenderSeq, m_PostTitle) = (record.postSeq, record.postGroup, record.senderSeq, "");
        // Comes before the message, because the guild messages are formatted with m_PostSender.
        TakeSender(record);
        (m_PostExpireTime, m_PostType, m_PostMessage) = (record.expireTime, record.type, record.message ?? "");
        m_PostMessage = m_PostType switch
        {
            NPostType.GuildDeportation => NUtil.Localize("Post_From_GuildDeportation_Message", m_PostSender),
            NPostType.GuildSecede => NUtil.Localize("Post_From_GuildSecede_Message", m_PostSender),
            _ => m_PostMessage,
        };
        (m_PostArg1, m_PostArg2, m_PostArg3, m_IsRead) = (record.arg1, record.arg2, record.arg3, record.isRead);
        // The first arm must precede the plain Event arm. A shop guild reward with m_PostArg2 of
        // 1203 gives 1203, a player's post takes m_PostArg1, other events keep the value already
        // held, and the rest get 0.
        m_MasterCardIndex = m_PostType switch
        {
            NPostType.Event when m_PostArg1 == (ulong)NEventType.ShopGuildReward => (int)m_PostArg2,
            NPostType.None => (int)m_PostArg1,
            NPostType.Event => m_MasterCardIndex,
            _ => 0,
        };
        // TakeSender leaves the name empty for events, so this kind gets its nickname afterwards.
        if (m_PostType == NPostType.Event && m_PostArg1 == (ulong)NEventType.ShopGuildReward)
            m_PostSender = record.senderNickname ?? "";
        if (record.package is { } package)
            Attach(package);
    }

    private void TakeSender(NetPostInfo record)
    {
        var data = NDataManager.sm_Instance;
        var fromPlayer = record.type is NPostType.None or NPostType.GuildSecede or NPostType.GuildDeportation or NPostType.GuildInven;
        m_PostSender = fromPlayer ? record.senderNickname ?? "" : "";
        // For types not sent by a player or guild, the sender number is itself the row to look up.
        var row = record.type switch
        {
            NPostType.GuildSecede or NPostType.GuildDeportation => GuildSenderRow,
            NPostType.None or NPostType.GuildInven => PlayerSenderRow,
            _ => (int)record.senderSeq,
        };
        // Without the data manager, the sender row found earlier is kept.
        if (data is not null)
            m_PostSenderData = data.FindPostSenderData(row);
    }

    private void Attach(NetRewardData package)
    {
        m_Postid = (int)package.RewardIndex;
        switch (package.RewardReposit)
        {
            case NRewardReposit.CardInven:
                // An unknown index is only logged and attaches nothing. A hero already attached is
                // kept, so a repeated update does not replace the instance.
                if (NDataManager.sm_Instance?.FindCardData(m_Postid) is not { } hero)
                    Logs.Log("card data is null");
                else
                    m_PostAttachCard ??= new NCardInstance(hero);
                break;
            case NRewardReposit.CostumeInven:
                // Replaces the reward index set above; a costume gets neither an item nor a hero.
                m_Postid = 1;
                break;
            // Every other destination is treated as an item, with the reward count as its amount.
            // An item attached earlier stays, with the count it had.
            default:
                if (NDataManager.sm_Instance?.FindItemData(m_Postid) is not { } item)
                    Logs.Log("item data is null");
                else
                    m_PostAttachItem ??= new NItemInstance(item) { m_ItemCount = (int)package.RewardCount };
                break;
        }
    }
}
