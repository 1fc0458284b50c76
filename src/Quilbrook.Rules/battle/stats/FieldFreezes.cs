namespace Quilbrook.Battle;

/// <summary>
/// The spans in which a fight's field may have stood still or run slow: an ultimate, of either side, may hold every unit and
/// the timers of every buff on the field while it plays, and a hero's active skill slows its game's clock through the close-up
/// that it opens, from when the room heard each start. What runs by the field's time, a form's buff among them, outlasts its
/// seconds by what those spans held back.
/// </summary>
internal sealed class FieldFreezes
{
    private readonly List<(TimeSpan From, TimeSpan Until, TimeSpan Held)> spans = [];

    /// <summary>
    /// An ultimate was heard to start then, which its game may have begun up to so much sooner and which plays for at most so
    /// long on the room's clock, the field standing still.
    /// </summary>
    public void Stands(TimeSpan heard, TimeSpan sooner, TimeSpan plays) => Add(heard - sooner, heard + plays, plays);

    /// <summary>
    /// A hero's active skill was heard to start then, which its game may have begun up to so much sooner, and whose close-up
    /// runs that game's clock at the close-up's speed, not at its own, for so long.
    /// </summary>
    public void Slows(TimeSpan heard, TimeSpan sooner, TimeSpan closeUp, float speed) =>
        Add(heard - sooner, heard + closeUp, closeUp * Math.Max(0, 1 - SkillPacing.CloseUpScale / speed));

    private void Add(TimeSpan from, TimeSpan until, TimeSpan held)
    {
        if (held <= TimeSpan.Zero)
            return;
        var place = spans.Count;
        while (place > 0 && spans[place - 1].From > from)
            place--;
        spans.Insert(place, (from, until, held));
    }

    /// <summary>
    /// The latest that so much of the field's time may have run since then, as the room knows by now: each span that may have
    /// held the field back before it puts it off by as much, a span that a later hearing adds too.
    /// </summary>
    public TimeSpan Until(TimeSpan from, TimeSpan moving)
    {
        var until = from + moving;
        foreach (var span in spans)
        {
            if (span.From > until)
                break;
            if (span.Until > from)
                until += span.Held;
        }
        return until;
    }
}
