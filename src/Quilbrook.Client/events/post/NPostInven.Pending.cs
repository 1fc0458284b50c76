/*
 * Holds post state in plain fields, while its lists are empty and its update and clear methods do
 * nothing.
 */
namespace Quilbrook.Events;

public partial class NPostInven : Component
{
    public static NPostInven? sm_Instance => Current<NPostInven>.Instance;

    public bool m_PostDirty;

    public bool m_NewPostFromServer;

    public ulong m_LastPostSeq;

    public ulong m_LastPostCardSeq;

    public void Update_ADPost() { }

    public bool IsUnreadPost() => false;

    public NPostInstance? m_PostInstanace;

    public byte m_SelectIdx;

    public List<NPostInstance> GetPostInstanceList(POST_GROUP group) => [];

    /// <summary>
    /// False tells the caller that no reply is coming, so it rebuilds its window at once.
    /// </summary>
    public bool Request_GetPostList(bool force) => false;

    public void ClearCardPost() { }

    public bool Request_GetPostCardList(bool force) => false;
}
