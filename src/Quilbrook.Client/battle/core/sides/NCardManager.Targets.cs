using Quilbrook.Data;

namespace Quilbrook.Battle;

// Finding targets on this side. The two life flags select the standing (false, any), the fallen (true, false) or nobody (true, true).
public partial class NCardManager
{
    /// <summary>Appends the targetable units within range, nearest first. A range or a count of 0 sets no limit.</summary>
    /// <param name="maxCount">Counts what the list already holds, and is tested only after each candidate.</param>
    public virtual void SearchPlayer(
        bool olnyDeath,
        bool includeDeath,
        Vector3 searchPos,
        float searchRange,
        List<NPlayer>? targetList,
        int maxCount,
        List<Node>? exceptList = null,
        bool descending = false
    )
    {
        if (targetList is null)
        {
            Log.Info("NCardManager::SearchPlayer::wrong param targetList is null.");
            return;
        }

        foreach (var record in TargetableByDistance(searchPos, !descending))
        {
            if (!PassesLifeFilter(record, olnyDeath, includeDeath) || (searchRange > 0 && record.m_SortDist > searchRange))
                continue;
            if (exceptList?.Contains(record.m_Player.Node) != true)
                targetList.Add(record.m_Player);
            if (maxCount > 0 && targetList.Count >= maxCount)
                return;
        }
    }

    /// <summary>Appends the unit and then, again and again, the nearest other one in range of the last. Only the range ends the chain.</summary>
    public virtual void SearchPlayerChain(
        bool olnyDeath,
        bool includeDeath,
        NPlayer searchPlayer,
        float searchRange,
        List<NPlayer> targetList,
        int maxCount,
        List<Node>? exceptList = null
    )
    {
        exceptList ??= [];
        targetList.Add(searchPlayer);
        exceptList.Add(searchPlayer.Node);

        List<NPlayer> nearest = [];
        SearchPlayer(olnyDeath, includeDeath, searchPlayer.Node.Position, searchRange, nearest, 1, exceptList);
        if (nearest is [var next])
            SearchPlayerChain(olnyDeath, includeDeath, next, searchRange, targetList, maxCount, exceptList);
    }

    public List<NPlayer> GetPlayerListSort(Vector3 searchPos, bool ascending) =>
        [.. TargetableByDistance(searchPos, ascending).Select(record => record.m_Player).Where(IsEnabled)];

    /// <summary>A random standing, targetable unit that is no summon.</summary>
    public NPlayer? GetPlayerRand(int exceptCardGroup)
    {
        var candidates = GetEnablePlayerList(null)
            .FindAll(unit =>
                unit.m_Ability.GetTargetEnableState()
                && (exceptCardGroup <= 0 || unit.m_CardInstance?.CardData?.m_CardGroup != exceptCardGroup)
            );
        return candidates is [] ? null : candidates[Rng.Range(0, candidates.Count)];
    }

    public NPlayerStateInfo? AvailableTargetPlayerInfo(int deckSlot, bool olnyDeath, bool includeDeath) =>
        FindPlayerStateInfoByDeckSlot(deckSlot) is { } record && PassesLifeFilter(record, olnyDeath, includeDeath) ? record : null;

    public NPlayerStateInfo? AvailableTargetPlayerInfoOrder(int Order, bool olnyDeath, bool includeDeath) =>
        m_PlayerList.Where(record => PassesLifeFilter(record, olnyDeath, includeDeath)).ElementAtOrDefault(Order);

    public NPlayerStateInfo? AvailableTargetPlayerInfoAt(int at, bool olnyDeath, bool includeDeath) =>
        GetPlayerList(at) is { } record && PassesLifeFilter(record, olnyDeath, includeDeath) ? record : null;

    /// <summary>The front line, or the back line when the front is empty. With <paramref name="force"/> the fallen count.</summary>
    public List<NPlayer> GetFrontLine(bool force) => Line(true, force) is { Count: > 0 } front ? front : Line(false, force);

    /// <summary>The back line, or the front line when the back is empty.</summary>
    public List<NPlayer> GetBackLine(bool force) => Line(false, force) is { Count: > 0 } back ? back : Line(true, force);

    private List<NPlayer> Line(bool front, bool withFallen)
    {
        var line = new List<NPlayer>();
        if (m_PrepareFormationType is <= NFormationType.FormationType_None or >= NFormationType.FormationType_Max)
            return line;
        foreach (var slot in DeckSlots)
            if (
                IsFrontLine(m_PrepareFormationType, slot) == front
                && FindPlayerByDeckSlot(slot) is { } unit
                && (withFallen || IsEnabled(unit))
            )
                line.Add(unit);
        return line;
    }

    private static bool PassesLifeFilter(NPlayerStateInfo record, bool onlyDeath, bool includeDeath) =>
        record.m_Death ? onlyDeath && !includeDeath : !onlyDeath;

    /// <summary>Measures every unit, and orders the targetable ones. Equal distances keep their spawn order.</summary>
    private IEnumerable<NPlayerStateInfo> TargetableByDistance(Vector3 from, bool nearestFirst)
    {
        var records = RecordsBut(null);
        records.ForEach(record => record.m_SortDist = Vector3.Distance(from, record.m_Player.Node.Position));
        return records
            .Where(record => record.m_Player.m_Ability.GetTargetEnableState())
            .Order(Comparer<NPlayerStateInfo>.Create(nearestFirst ? NPlayerStateInfo.SortAscending : NPlayerStateInfo.SortDescending));
    }
}
