namespace Quilbrook.Engine;

/// <summary>
/// Lets the player carry a widget, or a copy of it, and drop it on another.
/// Inside a list that scrolls, it is picked up by a drag across the list or after a short hold.
/// </summary>
public class DragDropItem : Component, IDragHandler
{
    private const float PickUpTime = 0.25f;

    private static DragDropItem? carried;
    private Node? home;
    private bool isClone;

    /// <summary>Carries a copy and leaves the widget where it is.</summary>
    public bool CloneOnDrag { get; set; } = true;

    /// <summary>The item under way, if any.</summary>
    public static DragDropItem? Carried => carried.Live;

    bool IDragHandler.AcceptsDrag(Vector2 movement) =>
        GuiPointer.HeldTime >= PickUpTime
        || Node.GetInParent<ScrollView>() is not { CanScroll: true } list
        || Math.Abs(movement.X) > Math.Abs(movement.Y) != list.Horizontal;

    void IDragHandler.OnDragStart() => StartDragging();

    void IDragHandler.OnDrag(Vector2 delta)
    {
        if (carried == this)
            FollowPointer();
    }

    void IDragHandler.OnDragEnd()
    {
        if (carried != this)
            return;

        try
        {
            OnRelease(GuiPointer.Hovered);
        }
        finally
        {
            PutDown();
        }
    }

    internal static bool IsCarried(Node node) => Carried is { } item && node.IsWithin(item.Node);

    /// <summary>Begins the drag. An override that does not call this, or <see cref="Carry"/>, refuses it.</summary>
    protected virtual void StartDragging()
    {
        if (!CloneOnDrag)
            Lift();
        else if (Node.Copy(Node.Parent).Get<DragDropItem>() is { } clone)
            Carry(clone);
    }

    /// <summary>Carries another item in this one's stead, and destroys it after the drop.</summary>
    protected void Carry(DragDropItem clone)
    {
        clone.isClone = true;
        clone.Lift();
        clone.OnClone(Node);
    }

    /// <summary>Called on the copy, with the widget that it stands for.</summary>
    protected virtual void OnClone(Node source) { }

    /// <summary>Called on the carried item when it is dropped. Afterwards a copy is destroyed and an original goes home.</summary>
    /// <param name="surface">The node under the pointer.</param>
    protected virtual void OnRelease(Node? surface) { }

    private void Lift()
    {
        (carried, home) = (this, Node.Parent);
        GuiPointer.HandDragTo(this);
        if (isClone && Node.Get<Widget>() is { } widget)
            (widget.Size, widget.Anchor, widget.Depth) = (widget.Size, Anchor.None, int.MaxValue - 1);
        Node.SetParent(Node.GetInParent<GuiRoot>()?.Node, keepWorld: true);
        FollowPointer();
    }

    private void PutDown()
    {
        carried = null;
        if (isClone || home.IsMissing)
            Node.Destroy();
        else
        {
            Node.SetParent(home, keepWorld: true);
            Node.LocalPosition = Vector3.Zero;
        }
    }

    private void FollowPointer() => Node.Position = new Vector3(GuiPointer.Position.X, GuiPointer.Position.Y, Node.Position.Z);
}
