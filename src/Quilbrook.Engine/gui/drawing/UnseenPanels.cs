namespace Quilbrook.Engine;

/// <summary>
/// Panels whose pictures are drawn onto the GUI's sheets, unseen, as the scene that shows them later loads: a copy of the
/// panel's template that never wakes is made on another core, filled by the caller with what the panel is to show, laid out
/// over the screen and walked in the frame that loads the scene, as a faded-out widget is, after all that the frame shows.
/// The frame that first shows the panel then finds its pictures there, and they outlast the shared sheet's start afresh: the
/// result of a battle, with the deck's heroes, drew and sent some seven hundred kilobytes in its first frame. A copy that
/// never wakes holds the keys of its texts and not what they say, so the pictures are walked with the keys and the texts are
/// left out; then the keys give way to their texts, and the copy is laid out and walked again for the glyphs alone, which
/// other cores draw while the scene plays and which take their places on a sheet only as they show.
/// Where the loading frame is not drawn, the copies are let go: a later frame would draw them where the player sees it.
/// </summary>
public static class UnseenPanels
{
    private static readonly List<Unseen> Waiting = [];

    /// <param name="fill">Gives the copy what the panel will show, on the main thread, before it is laid out.</param>
    public static void Draw(Template template, Action<Node> fill) => Waiting.Add(new(CopyOf(template), fill, DrawsArt: true));

    /// <summary>
    /// Has only the glyphs of a panel's texts laid up, as its scene loads, for a panel whose pictures the shared sheet's order
    /// leaves to the frame that shows it: the victory's banner, or a toast that slides in.
    /// </summary>
    /// <param name="fill">Gives the copy the texts that the panel will show, on the main thread, where its template holds none.</param>
    public static void LayUpText(Template template, Action<Node>? fill = null) => Waiting.Add(new(CopyOf(template), fill, DrawsArt: false));

    internal static bool HasWaiting => Waiting.Count > 0;

    /// <summary>Fills, lays out and walks each copy for its pictures, waiting for it as the scene loads, and then for its texts; each once.</summary>
    internal static void Take(Action<Node> walkArt, Action<Node> walkText)
    {
        var loads = Scenes.HasTakenOver;
        foreach (var (copy, fill, drawsArt) in Waiting)
        {
            if (!loads || copy.Result is not { } panel)
                continue;
            if (fill is not null)
                Log.Guard(() => fill(panel), "Filling a panel to be drawn unseen");
            if (drawsArt)
            {
                LayOut(panel);
                walkArt(panel);
            }
            foreach (var label in panel.GetAllInChildren<Label>(includeInactive: true))
                label.ShowTranslation();
            LayOut(panel);
            walkText(panel);
        }
        Waiting.Clear();
    }

    private static Task<Node?> CopyOf(Template template) => Task.Run(() => Graphic.CopyOf(template));

    private static void LayOut(Node panel) => new LayoutItem(panel).PlaceFreely(Box.Around(Screen.GuiSize));

    /// <summary>Lets go of the copies that wait, whose panels the scene that took over will not show.</summary>
    internal static void Forget() => Waiting.Clear();

    private readonly record struct Unseen(Task<Node?> Copy, Action<Node>? Fill, bool DrawsArt);
}
