namespace Quilbrook.Engine;

/// <summary>
/// Panels whose pictures are drawn onto the GUI's sheets, unseen, as the scene that shows them later loads: a copy of the
/// panel's template that never wakes is made on another core, filled by the caller with what the panel is to show, laid out
/// over the screen and walked in the frame that loads the scene, as a faded-out widget is, after all that the frame shows.
/// The frame that first shows the panel then finds its pictures there, and they outlast the shared sheet's start afresh: the
/// result of a battle, with the deck's heroes, drew and sent some seven hundred kilobytes in its first frame. Its texts are
/// left to the frame that shows them, since a copy that never wakes holds the keys of its texts and not what they say.
/// Where the loading frame is not drawn, the copies are let go: a later frame would draw them where the player sees it.
/// </summary>
public static class UnseenPanels
{
    private static readonly List<(Task<Node?> Copy, Action<Node> Fill)> Waiting = [];

    /// <param name="fill">Gives the copy what the panel will show, on the main thread, before it is laid out.</param>
    public static void Draw(Template template, Action<Node> fill) => Waiting.Add((Task.Run(() => Graphic.CopyOf(template)), fill));

    internal static bool HasWaiting => Waiting.Count > 0;

    /// <summary>Fills and lays out each copy, waiting for it as the scene loads, and has it walked; each once.</summary>
    internal static void Take(Action<Node> walk)
    {
        var loads = Scenes.HasTakenOver;
        foreach (var (copy, fill) in Waiting)
        {
            if (!loads || copy.Result is not { } panel)
                continue;
            Log.Guard(() => fill(panel), "Filling a panel to be drawn unseen");
            new LayoutItem(panel).PlaceFreely(Box.Around(Screen.GuiSize));
            walk(panel);
        }
        Waiting.Clear();
    }

    /// <summary>Lets go of the copies that wait, whose panels the scene that took over will not show.</summary>
    internal static void Forget() => Waiting.Clear();
}
