namespace Quilbrook.Battle;

/// <summary>
/// The hits that a unit may deal in answer to the hits that it took: a counter, thorns or a shield that strikes back at whoever
/// hurt its wearer comes outside any cast of the wearer's, soon after the hit that woke it. Each hit taken on a unit lets it
/// answer its dealer twice, as a counter and thorns that it wears at once, within the span that the hit's relay and the
/// answer's frames take; what is not answered by then lapses.
/// </summary>
/// <param name="within">How long after the hit that woke it an answer may come.</param>
internal sealed class AnswerLedger<TUnit>(TimeSpan within)
    where TUnit : notnull
{
    /// <summary>How many answers one hit may wake: a counter and thorns that its target wears at once.</summary>
    private const int PerHit = 2;

    private readonly Dictionary<(TUnit By, TUnit To), Queue<TimeSpan>> owed = [];

    /// <summary>The dealer's hit on the target was taken: the target may answer it.</summary>
    public void Took(TUnit dealer, TUnit target, TimeSpan now)
    {
        var queue = owed.TryGetValue((target, dealer), out var kept) ? kept : owed[(target, dealer)] = new();
        Lapse(queue, now);
        for (var answer = 0; answer < PerHit; answer++)
            queue.Enqueue(now);
    }

    /// <summary>Whether the unit may answer a hit that the target dealt it; the answer is spent only when the caller takes it (<see cref="Answer"/>).</summary>
    public bool Answers(TUnit unit, TUnit target, TimeSpan now)
    {
        if (!owed.TryGetValue((unit, target), out var queue))
            return false;
        Lapse(queue, now);
        return queue.Count > 0;
    }

    /// <summary>The unit answers a hit that the target dealt it, which <see cref="Answers"/> let it.</summary>
    public void Answer(TUnit unit, TUnit target) => owed[(unit, target)].Dequeue();

    private void Lapse(Queue<TimeSpan> queue, TimeSpan now)
    {
        while (queue.TryPeek(out var at) && now - at > within)
            queue.Dequeue();
    }
}
