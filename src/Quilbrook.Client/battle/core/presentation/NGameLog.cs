namespace Quilbrook.Battle;

/// <summary>One line of the battle log. Its template decides when it goes; a newer line lifts the older ones above it.</summary>
public partial class NGameLog : Component
{
    /// <summary>How far a newer line lifts each older one, in GUI units: a line's plate and a little room.</summary>
    private const float LineSpacing = 44;

    private static readonly List<NGameLog> Shown = [];

    public required Label m_txLog;

    public void DestroySelf() => Node.Destroy();

    /// <summary>Lifts the lines on the screen out of the way of the next; each still goes when its own template says.</summary>
    public static void MakeRoom()
    {
        Shown.RemoveAll(line => !line.IsAlive);
        for (var i = 0; i < Shown.Count; i++)
        {
            if (Shown[i].Node.Get<Widget>() is { } widget)
                widget.Offset += new Vector2(0, LineSpacing);
        }
    }

    protected override void OnCreate() => Shown.Add(this);

    protected override void OnDestroy() => Shown.Remove(this);
}
