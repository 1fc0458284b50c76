namespace Quilbrook.Engine;

/// <summary>The game's own mouse pointer: a picture in front of everything, whose top left corner points.</summary>
public sealed class Cursor : Picture
{
    private const int FrontDepth = 10000;

    public static bool IsSet => Current<Cursor>.Instance is not null;

    /// <summary>The window sets this while it hides the system's pointer.</summary>
    public static bool IsDrawn { get; set; }

    public static void Set(Texture image)
    {
        var cursor = Current<Cursor>.Instance ?? Create();
        (cursor.Texture, cursor.Size) = (image, image.Size);
    }

    protected override void OnLateFrame()
    {
        Alpha = IsDrawn ? 1 : 0;
        Node.LocalPosition = new Vector3(GuiPointer.Position.X, GuiPointer.Position.Y, 0);
    }

    private static Cursor Create()
    {
        var root = new Node("Pointer");
        root.Persist();
        root.Add<GuiRoot>(top => top.Depth = FrontDepth);
        return new Node(nameof(Cursor), root).Add<Cursor>(cursor => (cursor.Pivot, cursor.Alpha) = (Anchor.TopLeft, 0));
    }
}
