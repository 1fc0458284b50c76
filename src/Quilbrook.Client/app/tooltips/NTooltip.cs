/*
 * Opens one of two prefab styles through the base class and keeps the box on screen along both
 * axes.
 */
namespace Quilbrook.App;

/// <summary>The tooltip of skill icons. It is centred on its anchor.</summary>
public partial class NTooltip : NTooltipBase<NTooltip>
{
    public static void OpenToolTip(string txToolTip, Node? eventRoot, Vector3 toolTipOffset, bool touchDown) =>
        OpenToolTip("bundle/gui/etc/NPanelToolTip.prefab", txToolTip, eventRoot, toolTipOffset, touchDown);

    public static void OpenToolTipV2(string txToolTip, Node? eventRoot, Vector3 toolTipOffset, bool touchDown) =>
        OpenToolTip(SecondStyleKey, txToolTip, eventRoot, toolTipOffset, touchDown);

    /// <summary>
    /// The offset counts before clamping: centre 600, width 360 and room 1280 give 640 - 180 - 16 =
    /// 444.
    /// </summary>
    protected override Vector2 Place(Vector2 anchor, Vector2 size, Vector2 room) =>
        new(KeepInside(anchor.X + toolTipOffset.X, size.X, room.X), KeepInside(anchor.Y + toolTipOffset.Y, size.Y, room.Y));
}
