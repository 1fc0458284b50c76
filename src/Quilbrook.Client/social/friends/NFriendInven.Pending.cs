/*
 * Keeps three dates beside access to the current instance; IsNew is false whatever they hold.
 */
namespace Quilbrook.Social;

public partial class NFriendInven : Component
{
    public static NFriendInven? sm_Instance => Current<NFriendInven>.Instance;

    public DateTime m_FriendLast;

    public DateTime m_RelationRecv;

    public DateTime m_RelationReq;

    public bool IsNew => false;
}
