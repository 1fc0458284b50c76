using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>The plate over a hero on show: level, name, stars and element.</summary>
public partial class NPlayerHeadUpGui : NGuiAttachment
{
    public Grid? m_starGroup;
    public Table? m_stringTable;
    public Label? m_txCardName;

    /// <summary>Without it, the level goes in front of the name.</summary>
    public Label? m_txLevel;
    public Sprite? m_spElement;
    public NPlayer? m_Player;

    public ref NPlayer? Player => ref m_Player;

    public virtual void UpdatePlayerHeadUpGui(NPlayer? nPlayer)
    {
        (m_Player, m_AttachObj) = (nPlayer, nPlayer?.Node);
        UpdatePlayerInfo();
    }

    /// <summary>Room kept between two plates side by side.</summary>
    private const float PlateGap = 4;

    private static int arrangedFrame = -1;

    /// <summary>
    /// Follows the hero, and stays whole on the stage where the hero stands near a side of the screen. The plates on show
    /// are placed together, once a frame, so that one held back from a side moves its neighbour aside instead of covering it.
    /// </summary>
    public override void UpdateGuiAttachment()
    {
        if (arrangedFrame == Clock.Frame)
            return;
        arrangedFrame = Clock.Frame;
        var plates = new List<(NPlayerHeadUpGui Plate, Box Box)>();
        foreach (var plate in Enabled<NPlayerHeadUpGui>.All)
        {
            if (!plate.IsRunning)
                continue;
            plate.Follow();
            if (plate.Node.Get<Widget>()?.WorldArea is { IsEmpty: false } box)
                plates.Add((plate, box));
        }
        // In plain loops, where the query's projection of the plates and their pairing with their places compiled on the main
        // thread in the frame that first showed the lobby's heroes.
        var boxes = new Box[plates.Count];
        for (var index = 0; index < boxes.Length; index++)
            boxes[index] = plates[index].Box;
        var placed = Arrange(boxes, StageEdge.Stage);
        for (var index = 0; index < plates.Count; index++)
        {
            var ((plate, box), place) = (plates[index], placed[index]);
            plate.Node.Position += new Vector3(place.Left - box.Left, place.Bottom - box.Bottom, 0);
        }
    }

    /// <summary>The boxes moved onto the stage, and those of one height apart sideways, each pair by halves.</summary>
    internal static Box[] Arrange(Box[] boxes, Box stage) => Arrange(boxes, _ => stage);

    /// <summary>As above, each box on the stage that is left to it at its height.</summary>
    internal static Box[] Arrange(Box[] boxes, Func<Box, Box> stageAt)
    {
        // In plain loops, where the queries' projections of the boxes compiled their iterators on the main thread in the
        // frame that first showed the lobby's heroes.
        var (stages, placed) = (new Box[boxes.Length], new Box[boxes.Length]);
        for (var index = 0; index < boxes.Length; index++)
            stages[index] = stageAt(boxes[index]);
        for (var index = 0; index < boxes.Length; index++)
            placed[index] = OnStage(boxes[index], stages[index]);
        for (var pass = 0; pass < 8 * placed.Length; pass++)
        {
            var moved = false;
            var order = Indices(placed.Length).OrderBy(index => placed[index].Center.X).ToArray();
            foreach (var (left, right) in order.SelectMany((a, at) => order.Skip(at + 1).Select(b => (a, b))))
            {
                var (a, b) = (placed[left], placed[right]);
                var overlap = a.Right + PlateGap - b.Left;
                if (overlap <= 0.5f || a.Bottom >= b.Top || b.Bottom >= a.Top)
                    continue;
                placed[left] = OnStage(a.Moved(-overlap / 2, 0), stages[left]);
                placed[right] = OnStage(b.Moved(overlap / 2, 0), stages[right]);
                // One held by a side of the stage leaves the rest of the way to the other.
                var rest = placed[left].Right + PlateGap - placed[right].Left;
                placed[left] = OnStage(placed[left].Moved(-Math.Max(rest, 0), 0), stages[left]);
                placed[right] = OnStage(
                    placed[right].Moved(Math.Max(placed[left].Right + PlateGap - placed[right].Left, 0), 0),
                    stages[right]
                );
                moved = true;
            }
            if (!moved)
                break;
        }
        return placed;
    }

    private void Follow() => base.UpdateGuiAttachment();

    /// <summary>0 to one less than the count, made in a plain loop: a range's iterator compiled on the main thread.</summary>
    private static int[] Indices(int count)
    {
        var indices = new int[count];
        for (var at = 0; at < count; at++)
            indices[at] = at;
        return indices;
    }

    private static Box OnStage(Box box, Box stage) =>
        box.Moved(Within(box.Left, box.Right, stage.Left, stage.Right), Within(box.Bottom, box.Top, stage.Bottom, stage.Top));

    public void UpdatePlayerInfo()
    {
        if (m_Player.Live?.m_CardInstance is not { } hero)
            return;
        m_txLevel?.Text = $"Lv{hero.Level}";
        m_txCardName?.Text = m_txLevel == null ? $"Lv.{hero.Level}[ffc820] {hero.GetCardName()}" : hero.GetCardName();
        foreach (var (index, star) in (m_starGroup?.Node.Children ?? []).Index())
            star.Active = index < hero.GetCardGrade();
        // The element's name as a text: formatting the enumeration compiled its formatter on first use, in a battle's frame.
        m_spElement?.SpriteName = $"elemental_{hero.CardData?.m_Attribute.ToString()}";
    }

    /// <summary>How far to move a span to bring it between two bounds, its low side first where it is wider than they are.</summary>
    private static float Within(float low, float high, float least, float most) =>
        low < least ? least - low
        : high > most ? Math.Max(most - high, least - low)
        : 0;
}
