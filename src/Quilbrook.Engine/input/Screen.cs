namespace Quilbrook.Engine;

/// <summary>How the window sits on the desktop. The numbers are stored in preferences.</summary>
public enum WindowMode
{
    ExclusiveFullScreen,
    FullScreenWindow,
    MaximizedWindow,
    Windowed,
}

/// <summary>A size in pixels.</summary>
public readonly record struct Resolution(int Width, int Height);

/// <summary>The surface that the game is drawn on. Its pixels count from the bottom left.</summary>
public static class Screen
{
    /// <summary>The height of the GUI in its own units, whatever the window's.</summary>
    public const float GuiHeight = 720;

    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;

    /// <summary>The most frames drawn in a second.</summary>
    public static int FrameRate { get; set; } = 60;

    /// <summary>The graphics quality level, from 0 for the plainest to 4.</summary>
    public static int Quality { get; set; } = 4;

    private static bool isRehearsalAsked;

    private static readonly List<Node> roomAsked = [];

    /// <summary>The sizes that the monitor can show, smallest first.</summary>
    public static IReadOnlyList<Resolution> Resolutions { get; set; } = [new(1024, 768), new(1280, 720), new(1600, 900), new(1920, 1080)];

    /// <summary>Pixels for each GUI unit.</summary>
    public static float Scale => Height / GuiHeight;

    public static Vector2 GuiSize => new(Width / Scale, GuiHeight);

    /// <summary>Tells the window, if there is one, what the game asked for.</summary>
    public static event Action<Resolution, WindowMode>? ResolutionRequested;

    /// <summary>Asks for another size and mode. The size follows once the window has taken it.</summary>
    public static void SetResolution(int width, int height, WindowMode mode) =>
        ResolutionRequested?.Invoke(new Resolution(width, height), mode);

    /// <summary>Records the size that the surface now has.</summary>
    /// <summary>
    /// Asks the window to draw in its next frame, where nothing shows of it, in the ways that it draws only now and then, so
    /// that the graphics driver builds then what it builds when a way is first used: a loading screen asks, which the player
    /// waits through anyway.
    /// </summary>
    public static void AskForRehearsal() => isRehearsalAsked = true;

    /// <summary>Whether a rehearsal has been asked for since the last call.</summary>
    public static bool TakeRehearsal()
    {
        var asked = isRehearsalAsked;
        isRehearsalAsked = false;
        return asked;
    }

    /// <summary>
    /// Asks the window to make room in its next frame for the figures under a node inside the GUI, drawn where they stand now,
    /// shown or not: for a figure built before the frame that shows it, whose first frame would otherwise make the room.
    /// </summary>
    public static void AskForRoom(Node figure)
    {
        // Without a window nothing takes them, so only the asks of figures that still stand are kept.
        roomAsked.RemoveAll(static asked => asked.IsDoomed);
        if (!roomAsked.Contains(figure))
            roomAsked.Add(figure);
    }

    /// <summary>The figures that still stand of those that room has been asked for since the last call.</summary>
    public static Node[] TakeRoomAsked()
    {
        Node[] asked = [.. roomAsked.Where(static figure => !figure.IsDoomed)];
        roomAsked.Clear();
        return asked;
    }

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));

    internal static void Reset() => (Width, Height, FrameRate) = (1280, 720, 60);

    public static Vector2 ToGui(Vector2 pixel) => new((pixel.X - Width / 2f) / Scale, (pixel.Y - Height / 2f) / Scale);

    public static Vector2 ToPixels(Vector2 point) => new(point.X * Scale + Width / 2f, point.Y * Scale + Height / 2f);
}
