namespace Quilbrook.Battle;

/// <summary>One line of the battle log. Its template decides when it goes; a newer line lifts the older ones above it.</summary>
public partial class NGameLog : Component
{
    /// <summary>How far a newer line lifts each older one, in GUI units: a line's plate and a little room.</summary>
    private const float LineSpacing = 44;

    /// <summary>
    /// Older lines than these go at once, so that the log never climbs over the players' headers at the top of a battle
    /// between players: a third line, risen, stood over their life and mana.
    /// </summary>
    private const int MostShown = 2;

    private static readonly List<NGameLog> Shown = [];

    public required Label m_txLog;

    public void DestroySelf() => Node.Destroy();

    /// <summary>Lifts the lines on the screen out of the way of the next.</summary>
    public static void MakeRoom()
    {
        Shown.RemoveAll(line => !line.IsAlive);
        for (var i = 0; i < Shown.Count; i++)
        {
            if (Shown.Count - i >= MostShown)
                Shown[i].DestroySelf();
            else if (Shown[i].Node.Get<Widget>() is { } widget)
                widget.Offset += new Vector2(0, LineSpacing);
        }
    }

    protected override void OnCreate() => Shown.Add(this);

    protected override void OnDestroy() => Shown.Remove(this);
}
