namespace Quilbrook.App;

/// <summary>A widget that its anchor places once, and that stays where it is from then on.</summary>
public partial class NAnchorReset : Widget
{
    protected override void OnStart()
    {
        Reposition();
        (Size, Anchor) = (Size, Anchor.None);
    }
}

/// <summary>Something that is told when the widget on its node has moved.</summary>
public partial class NAnchorFrame : Component
{
    public virtual void OnAnchor(Widget widget) { }
}
