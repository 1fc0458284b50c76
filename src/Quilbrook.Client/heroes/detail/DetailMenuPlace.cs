namespace Quilbrook.Heroes;

/// <summary>
/// Where a hero's detail menu stands over the stage. The camera fits the hero to its own size and pans it further in as the
/// screen widens. On a narrow screen the hero stands at the left and the menu lies wide and low above its head; on a wide
/// one the menu stands narrow at the stage's top right, beside the hero. Its grids take as many cells to a line as its width
/// holds.
/// </summary>
public sealed class DetailMenuPlace : Component
{
    /// <summary>The stage's width from which on the menu stands beside the hero.</summary>
    public float m_WideStage = 640;

    /// <summary>The menu's width beside the hero: two growth buttons and two skills to a line.</summary>
    public float m_WideWidth = 252;

    private Widget? menu;
    private Widget? stage;
    private (float Width, Edges Margin) narrow;

    protected override void OnStart()
    {
        menu = Node.Get<Widget>();
        stage = Node.Parent?.Get<Widget>();
        if (menu is null || stage is null)
            return;
        narrow = (menu.OwnSize.X, menu.Margin);
        stage.Resized += Place;
        Place();
    }

    protected override void OnDestroy() => stage?.Resized -= Place;

    private void Place()
    {
        if (menu is null || stage is null || stage.Width <= 0)
            return;
        var wide = stage.Width >= m_WideStage;
        menu.Anchor = wide ? Anchor.TopRight : Anchor.TopLeft;
        menu.Width = wide ? m_WideWidth : narrow.Width;
        menu.Margin = wide ? narrow.Margin with { Left = 0, Right = narrow.Margin.Left } : narrow.Margin;
    }
}
