namespace Quilbrook.Realm;

/// <summary>The realm's source of chance; a seed makes it repeat.</summary>
public sealed class RealmDice(int? seed)
{
    private readonly Random random = seed is { } start ? new Random(start) : new Random();

    /// <summary>Wins every roll, so that a journey can count on what is otherwise left to chance.</summary>
    public bool IsLucky { get; set; }

    /// <summary>True with the given probability, from 0 to 1.</summary>
    public bool Roll(double chance) => IsLucky || random.NextDouble() < chance;

    /// <summary>A number from min to max, both included.</summary>
    public int Between(int min, int max) => max > min ? (int)random.NextInt64(min, max + 1L) : min;

    /// <summary>One of the choices, all equally likely; the default when there is none.</summary>
    public T? Pick<T>(IReadOnlyList<T> choices) => choices.Count > 0 ? choices[random.Next(choices.Count)] : default;

    /// <summary>
    /// One of the choices, as likely as its share of the weights; the default when none has any. The weights are added in a
    /// plain loop: the sum of doubles by a selector compiled its checked conversions as the realm drew its first battle's drops.
    /// </summary>
    public T? Pick<T>(IEnumerable<T> choices, Func<T, double> weight)
    {
        var possible = choices.Where(choice => weight(choice) > 0).ToList();
        var total = 0d;
        foreach (var choice in possible)
            total += weight(choice);
        var left = random.NextDouble() * total;
        return possible.SkipWhile(choice => (left -= weight(choice)) >= 0).FirstOrDefault(possible.LastOrDefault()!);
    }
}
