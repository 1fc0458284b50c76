namespace Quilbrook.Lobby;

/// <summary>
/// Keeps a screen's title clear of the balances that the top menu lays over the top bar: where they leave it too little
/// room, as at 4:3, the title ends before the first of them and shrinks to fit.
/// </summary>
public class NTopBarTitle : Component
{
    /// <summary>The room kept between the title's end and the first balance.</summary>
    private const float Gap = 16;

    protected override void OnLateFrame()
    {
        if (Node.Get<Label>() is not { } title)
            return;
        var overlap = NPanelTopMenu.sm_Instance?.BalancesLeft is { } left ? Overlap(title, left - Gap) : 0;
        title.Margin = title.Margin with { Right = overlap };
    }

    // How far the title's place in the bar reaches past that point, in the title's own units, which differ from the
    // GUI's where a screen is scaled.
    private static float Overlap(Label title, float end)
    {
        var area = title.WorldArea;
        var scale = title.Area.Width > 0 ? area.Width / title.Area.Width : 1;
        var placeEnd = area.Right + title.Margin.Right * scale;
        return Math.Max(placeEnd - end, 0) / scale;
    }
}
