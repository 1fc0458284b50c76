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
        // In plain loops over arrays, where the query's projection of the plates and their pairing with their places, and then a
        // list of the plates with their boxes, whose type's static constructor it was, compiled on the main thread in the frame
        // that first showed the lobby's heroes.
        var all = Enabled<NPlayerHeadUpGui>.All;
        var (plates, boxes, shown) = (new NPlayerHeadUpGui[all.Length], new Box[all.Length], 0);
        foreach (var plate in all)
        {
            if (!plate.IsRunning)
                continue;
            plate.Follow();
            if (plate.Node.Get<Widget>()?.WorldArea is { IsEmpty: false } box)
                (plates[shown], boxes[shown], shown) = (plate, box, shown + 1);
        }
        var placed = Arrange(First(boxes, shown), StageEdge.Stage);
        for (var index = 0; index < shown; index++)
        {
            var (plate, box, place) = (plates[index], boxes[index], placed[index]);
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
            var order = FromTheLeft(placed);
            for (var first = 0; first < order.Length; first++)
            for (var second = first + 1; second < order.Length; second++)
            {
                var (left, right) = (order[first], order[second]);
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

    /// <summary>
    /// The boxes' indices by their middles from the left, those of one middle in their order, as the query's ordering that it
    /// stands for put them: a plain insertion, where the query's sorter over the indices and its pairing of them compiled on
    /// the main thread in the frame that first showed the lobby's heroes.
    /// </summary>
    private static int[] FromTheLeft(Box[] boxes)
    {
        var order = new int[boxes.Length];
        for (var index = 0; index < order.Length; index++)
        {
            var (middle, at) = (boxes[index].Center.X, index);
            for (; at > 0 && boxes[order[at - 1]].Center.X.CompareTo(middle) > 0; at--)
                order[at] = order[at - 1];
            order[at] = index;
        }
        return order;
    }

    /// <summary>The first boxes of an array, copied in a plain loop where there are fewer of them than it holds.</summary>
    private static Box[] First(Box[] boxes, int count)
    {
        if (count == boxes.Length)
            return boxes;
        var first = new Box[count];
        for (var index = 0; index < count; index++)
            first[index] = boxes[index];
        return first;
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
