using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The collections whose rewards the account has taken, and whether one can be taken now.</summary>
public partial class NCollectionInven : Component, IAccountStore
{
    public static NCollectionInven? sm_Instance => Current<NCollectionInven>.Instance;

    /// <summary>The taken collections must be fetched.</summary>
    public bool m_Dirty = true;

    /// <summary>The keys of the collections taken; absent until the first answer.</summary>
    public List<uint>? m_TakeList;

    public bool Dirty => m_Dirty;

    /// <summary>A collection of the dialog can be taken now.</summary>
    public bool NewReward { get; private set; }

    /// <summary>A collection of the books can be taken now.</summary>
    public bool NewBookReward { get; private set; }

    protected override void OnStart() => m_Dirty = true;

    public void Clear() => (m_Dirty, m_TakeList) = (true, null);

    /// <returns>Whether a request went out.</returns>
    public bool RequestCollectInfo(bool bForce)
    {
        if (!m_Dirty && !bForce)
            return false;
        m_Dirty = false;
        // A request that fails leaves the list as it was, so the next visit asks again.
        NSession.Request(session => session.Process_CollectionInfo(() => m_Dirty = true));
        return true;
    }

    public bool IsTake(int index) => index >= 0 && m_TakeList is { } taken && taken.Contains((uint)index);

    public void RecvCollectionClear(uint key)
    {
        m_TakeList ??= [];
        if (!m_TakeList.Contains(key))
            m_TakeList.Add(key);
    }

    public void UpdateNewCollection()
    {
        if (NDataManager.sm_Instance is not { } data)
            return;
        var (book, other) = (false, false);
        foreach (var row in data.DATA_COLLECT_MAP.Values)
        {
            if (!IsPossibleTake(row.m_Index))
                continue;
            if (row.m_CollectType == NCollect.Collect_Book)
                book = true;
            else
                other = true;
            if (book && other)
                break;
        }
        (NewBookReward, NewReward) = (book, other);
    }

    /// <summary>Queues the claim of a collection that can be taken now, for the selected base deck.</summary>
    public void Process_CollectionClear(int data_key)
    {
        if (!IsPossibleTake(data_key) || NDataManager.sm_Instance?.FindCollectData(data_key) is not { } row)
            return;
        if (NCardTroopInven.sm_Instance is not { } troops || troops.SelectedTroopsNo is not (not NTroopsNo.TroopsNo_None and var troop))
            return;
        NSession.Request(session => session.Process_CollectionClear((uint)data_key, row.m_CollectType, troop));
    }
}
