/*
 * Holds the state of a visit: the player, the troop and where it was opened from. The hero list's
 * reply refills m_TroopDic, and NVisitHeroManager reads m_From and m_FriendInfo before requesting
 * details.
 */
namespace Quilbrook.Social;

public partial class NVisitInven : Component
{
    public static NVisitInven? sm_Instance => Current<NVisitInven>.Instance;

    public enum VisitFrom
    {
        Visit,
        PvpHOF,
    }

    public VisitFrom m_From;

    public void UpdateVisitInfo(WebPacket.Visit.Response answer, TroopType troopType) { }

    public NetFriendInfo? m_FriendInfo;

    public NTroopDic m_TroopDic = new();

    public TroopType m_TroopType;

    public void StartPvpGameWidhFriend() { }
}
