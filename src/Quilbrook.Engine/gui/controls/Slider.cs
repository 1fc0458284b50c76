/*
 * Turns the pointer's place along the padded track into the share, on a press and on each drag,
 * and leaves clamping, steps and OnChange to ProgressBar.Value.
 */
namespace Quilbrook.Engine;

/// <summary>A progress bar that the player sets by pressing or dragging.</summary>
public class Slider : ProgressBar, IPressHandler, IDragHandler, IHoverHandler
{
    /// <summary>Raised when the player lets go.</summary>
    public Signal OnDragFinished { get; } = new();

    void IPressHandler.OnPress(bool pressed)
    {
        if (pressed)
            FollowPointer();
        else if (Enabled)
            OnDragFinished.Raise();
    }

    void IDragHandler.OnDrag(Vector2 delta) => FollowPointer();

    void IHoverHandler.OnHover(bool over) => Look = Look with { Light = over ? 0.1f : 0 };

    protected override void OnEnable() => Look = default;

    protected override void OnDisable() => Look = new ControlLook(0, 0, Grey: true);

    private void FollowPointer()
    {
        var track = Area.Inset(Padding);
        var point = Node.InverseTransformPoint(new Vector3(GuiPointer.Position.X, GuiPointer.Position.Y, 0));
        // A track from -100 with width 200 and the pointer at 50 gives 0.75; beyond the ends the
        // setter clamps.
        Value = (point.X - track.Left) / track.Width;
    }
}
