/*
 * Describes the active scene, the time, what the hit test finds in the middle, and the visible
 * texts and controls.
 */
namespace Quilbrook.Tools;

/// <summary>The screen in words, for a failed step and for whoever writes a journey.</summary>
internal static class ScreenReport
{
    private const int MostEntries = 80;

    public static string Describe()
    {
        // Only widgets that have a place on the screen count; both lists below draw on these.
        List<Node> shown =
        [
            .. World.Roots.SelectMany(Sight.ShownBranch).Where(node => node.Get<Widget>() is not null && Sight.PlaceOf(node) is not null),
        ];
        var texts = shown
            .Select(node => node.Get<Label>()?.PlainText)
            .Where(text => !string.IsNullOrWhiteSpace(text))
            .Select(text => $"\"{text!.Replace("\n", "\\n")}\"");
        // A control is listed only if the pointer can reach it, so a covered one is left out.
        var controls = shown
            .Where(node => node.Get<IClickHandler>() is not null && Sight.ReachOf(node) is not null)
            .Select(node => $"#{node.Name}");
        var middle = Gui.HitTest(new Vector2(Screen.Width, Screen.Height) / 2f);
        return $"Scene {Scenes.ActiveName} at {Clock.RealTime:0.0} s; in the middle: {middle}\nTexts: {List(texts)}\nControls: {List(controls)}";
    }

    /// <summary>
    /// Equal entries are merged before the limit applies: three of "#Ok" print as "#Ok×3" and use
    /// one place of the 80.
    /// </summary>
    private static string List(IEnumerable<string> entries) =>
        string.Join(
            ' ',
            entries.CountBy(entry => entry).Take(MostEntries).Select(entry => entry.Value > 1 ? $"{entry.Key}×{entry.Value}" : entry.Key)
        );
}
