using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.Chat;

namespace Quilbrook.Social;

// The player's own valuable gains, announced to the chat server one a second, in the order they came.
public partial class NChatManager
{
    private const float AnnounceGap = 1;

    private readonly List<NChatInfo> m_NChatInfos = [];
    private float m_ChatAccTime;

    /// <summary>A gain still to be announced.</summary>
    public sealed record NChatInfo(NBroadcastChatWay way, NChatType chat_type, uint get_id);

    /// <summary>Announces the heroes and items of a reward list whose grade is worth it.</summary>
    public static void Broadcast_Chat(NBroadcastChatWay way, IEnumerable<NetRewardData>? rewards)
    {
        if (way == NBroadcastChatWay.None || rewards is null || NDataManager.sm_Instance is not { } data)
            return;
        foreach (var reward in rewards)
        {
            if (
                reward.RewardReposit == NRewardReposit.ItemInven
                && data.FindItemData(reward.RewardIndex)?.m_ItemGrade >= BROADCAST_ITEM_GRADE
            )
                Broadcast_Chat(way, NChatType.GainItem, reward.RewardIndex);
            else if (
                reward.RewardReposit == NRewardReposit.CardInven
                && data.FindCardData(reward.RewardIndex)?.m_InitGrade >= BROADCAST_HERO_GRADE
            )
                Broadcast_Chat(way, NChatType.GainCard, reward.RewardIndex);
        }
    }

    /// <summary>
    /// Queues one announcement of a gain whose grade the caller has judged. The replies that bring gains call it, so it reaches
    /// the chat's store through the chat's targets, as they do: the store lives as long as the session, and a reply that finds
    /// none is a fault.
    /// </summary>
    public static void Broadcast_Chat(NBroadcastChatWay way, NChatType chat_type, uint get_id)
    {
        if (chat_type is NChatType.GainItem or NChatType.GainCard)
            IChatTargets.Now.Chat.m_NChatInfos.Add(new(way, chat_type, get_id));
    }

    private void Update_SendChat()
    {
        if (m_ChatAccTime >= 0)
            m_ChatAccTime -= Clock.Delta;
        if (m_NChatInfos.Count == 0 || m_ChatAccTime > 0)
            return;
        var gain = m_NChatInfos[0];
        m_NChatInfos.RemoveAt(0);
        m_ChatAccTime = AnnounceGap;
        NetManagerNew.sm_Instance?.Chat(
            NUserInstance.sm_Instance?.m_NickName ?? "",
            (byte)gain.chat_type,
            0,
            gain.way.ToString(),
            (int)gain.get_id,
            NSession.sm_Session?.SessoinKey ?? ""
        );
        Log.Info("Send Chat");
    }
}
