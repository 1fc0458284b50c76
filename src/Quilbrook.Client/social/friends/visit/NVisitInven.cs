using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Social;

/// <summary>The player being visited: their record, the troop type whose first deck their village shows, and their heroes.</summary>
public partial class NVisitInven : Component
{
    /// <summary>How the visit was opened.</summary>
    public enum VisitFrom
    {
        Visit,
        PvpHOF,
    }

    /// <summary>The stage row of a friendly match.</summary>
    public const int FriendlyMatchStage = 5007;

    public readonly NTroopDic m_TroopDic = new();
    public VisitFrom m_From;
    public TroopType m_TroopType;
    public NetFriendInfo? m_FriendInfo;

    /// <summary>The friend chosen for a friendly match on the friend screen.</summary>
    public NFriendInstance? m_PvpFriendInst;

    public static NVisitInven? sm_Instance => Current<NVisitInven>.Instance;

    public NTroopDic TroopDic => m_TroopDic;

    public VisitFrom FromMode
    {
        get => m_From;
        set => m_From = value;
    }

    public TroopType TroopType => m_TroopType;

    public NFriendInstance? PvpFriendInst
    {
        get => m_PvpFriendInst;
        set => m_PvpFriendInst = value;
    }

    public bool IsFriend => m_FriendInfo?.state == NFriendState.Friend;

    /// <summary>Keeps the visit's answer: the record, when it carries one, the deck and what the deck wears.</summary>
    public void UpdateVisitInfo(WebPacket.Visit.Response answer, TroopType troopType)
    {
        SetFriendInfo(answer.friendInfo);
        SetTroop(troopType, answer.CardList);
        SetEquipItem(answer.ItemList);
    }

    public void SetFriendInfo(NetFriendInfo? info)
    {
        if (info is not null)
            m_FriendInfo = info;
    }

    public void SetTroop(TroopType troopType, IEnumerable<NetCardInfo?>? heroes)
    {
        m_TroopType = troopType;
        m_TroopDic.Clear();
        if (heroes is not null)
            m_TroopDic.PlacementCard(heroes);
    }

    /// <summary>Puts each item on its wearer; items of heroes that are not here are dropped.</summary>
    public void SetEquipItem(IEnumerable<NetItemInfo?>? items)
    {
        foreach (var item in items ?? [])
            if (item is not null && m_TroopDic.FindCardInst(item.card_seq) is { } wearer)
                wearer.EquipItem(NItemInfo.ConverToNItemInfo(item));
    }

    public void Reset() => m_TroopDic.Clear();

    /// <summary>From the friend screen: a match against the friend chosen there.</summary>
    public void StartPvpGameWidhFriend()
    {
        if (NStageInstance.sm_Instance is not { } attempt)
            return;
        SetFriendlyStage(attempt);
        if (m_PvpFriendInst is not { } friend)
            return;
        m_FriendInfo = new() { user_seq = friend.friend_id, nick_name = friend.friend_name };
        attempt.SendStartPvpGameWithFriend();
    }

    /// <summary>Both friendly matches play on the same stage row.</summary>
    public static void SetFriendlyStage(NStageInstance attempt) =>
        attempt.TryGameData.TryStageData = NDataManager.sm_Instance?.FindStageData(FriendlyMatchStage);
}
