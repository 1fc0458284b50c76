namespace Quilbrook.App;

/// <summary>The tooltip of the time views. It hangs below its anchor, and a touch there is left for the anchor to toggle it.</summary>
public partial class NToolTipGui : NTooltipBase<NToolTipGui>
{
    public static void OpenToolTip(string txToolTip, Node? eventRoot, Vector3 toolTipOffset, bool touchDown) =>
        OpenToolTip(SecondStyleKey, txToolTip, eventRoot, toolTipOffset, touchDown);

    protected override Vector2 Place(Vector2 anchor, Vector2 size, Vector2 room) =>
        new(KeepInside(anchor.X, size.X, room.X) + toolTipOffset.X, anchor.Y + toolTipOffset.Y - size.Y / 2);

    protected override bool ClosesOnTouchOf(Node? touched) => touched is null || touched != mEventRoot;
}
