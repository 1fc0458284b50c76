namespace Quilbrook.Engine;

/// <summary>
/// Orders a few dozen things by a number, those of one number in the order they came, as a query's ordering does. A plain
/// insertion, where the query's sorter over the keys' type compiled on the main thread in the frame that first played a
/// camera's ride or a timeline, as a battle's intro began, eight methods, or that first listed a league's ranks. The keys are
/// taken in double precision, which holds every single-precision one and whole numbers up to 2^53 exactly.
/// </summary>
public static class InOrder
{
    public static List<T> By<T>(IEnumerable<T> each, Func<T, double> keyOf)
    {
        var sorted = new List<T>(each);
        var keys = new double[sorted.Count];
        for (var i = 0; i < sorted.Count; i++)
            keys[i] = keyOf(sorted[i]);
        for (var i = 1; i < sorted.Count; i++)
        {
            var (item, key, at) = (sorted[i], keys[i], i);
            // The comparison of the default comparer, which counts a NaN as the lowest.
            for (; at > 0 && keys[at - 1].CompareTo(key) > 0; at--)
                (sorted[at], keys[at]) = (sorted[at - 1], keys[at - 1]);
            (sorted[at], keys[at]) = (item, key);
        }
        return sorted;
    }
}
