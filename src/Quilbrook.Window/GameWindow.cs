using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quilbrook.Window;

/// <summary>The game's one window: it feeds the engine's input, and draws and plays what the engine holds.</summary>
public sealed class GameWindow : IDisposable
{
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 400;

    /// <summary>
    /// Seconds of the game's own clock between looks at the native heap, which keeps to the wall clock in a player's game: on
    /// the wall clock, a game whose clock is stepped, as a journey's, settled its scenes after more or fewer of its seconds as
    /// the machine was busier or idler, and a lobby read 1.3 s after its load held 230 MB or 270.
    /// </summary>
    private const float TidyInterval = 1;

    private readonly DrawList drawList = new();
    private readonly GuiRenderer gui = new();
    private readonly WorldView world;
    private readonly SmoothCanvas canvas = new();
    private readonly CanvasRun run;
    private readonly WindowInput input = new();
    private readonly SoundOutput? sound;
    private readonly bool isPlayed;
    private int frameRate;
    private float nextTidy;

    /// <summary>The scene that the last frame showed.</summary>
    private string shownScene = "";

    private GameWindow(bool isPlayed, bool drawsAlone)
    {
        (this.isPlayed, world) = (isPlayed, new(mayShare: !drawsAlone));
        run = new(batch => world.AreaOf(drawList.Figures, batch));
        if (isPlayed)
        {
            sound = SoundOutput.Open();
            Screen.Resolutions = WindowModes.Available();
            Screen.ResolutionRequested += WindowModes.Apply;
        }
        TakeSize();
        World.TakeOverEnding += ReadyArt;
    }

    /// <summary>True once the player has closed the window.</summary>
    public bool IsCloseRequested { get; private set; }

    /// <summary>Whether a drawing thread may draw scenery in motion beside the window's thread.</summary>
    public bool MayDrawBeside => world.MayDrawBeside;

    /// <summary>For a measure of both ways: the window's thread draws alone for now, also where it has a drawing thread beside it.</summary>
    public bool DrawsAloneForNow
    {
        get => world.DrawsAlone;
        set => world.DrawsAlone = value;
    }

    /// <summary>The calls that drew the last frame.</summary>
    public int DrawCalls => world.DrawCalls + drawList.Batches.Count - drawList.HiddenBatches;

    /// <summary>The times that a mesh's content has been sent to the card, for a measure of what a scene's frames send.</summary>
    public int MeshesSent => world.MeshesSent;

    /// <summary>The times that drawing a figure inside the GUI has made the smooth canvas anew, for a measure of what a scene's frames make.</summary>
    public int CanvasesMadeAsLifted => canvas.MadeAsLifted;

    /// <summary>What the last frame drew, for a measure that the machine's load does not change.</summary>
    public FrameCounts Counts =>
        new(
            world.DrawCalls,
            drawList.Batches.Count - drawList.HiddenBatches,
            world.Cameras,
            world.Triangles,
            world.EffectCorners,
            drawList.ShownVertices.Length / 3,
            drawList.ShownPixels() / (Screen.Width * (double)Screen.Height),
            drawList.ShownFigures,
            gui.UploadedBytes,
            world.StillScenery
        );

    /// <summary>Opens the window, or logs in one line why there can be none.</summary>
    /// <param name="isPlayed">False for pictures and journeys: no sound, no frame cap, and the size stays as it is given.</param>
    /// <param name="drawsAlone">Draws on the window's thread alone, also where a drawing thread beside it would be quicker.</param>
    public static GameWindow? Open(string title, int width, int height, bool isPlayed = true, bool drawsAlone = false)
    {
        if (Display.Problem() is { } problem)
        {
            Log.Error(problem);
            return null;
        }

        // Elsewhere a window is measured in real pixels anyway.
        var dense = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | dense);
        Raylib.InitWindow(width, height, title);
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        GpuThreads.OwnWindow();
        NativeHeap.KeepRoom();
        return new GameWindow(isPlayed, drawsAlone);
    }

    /// <summary>Runs the game on real time until the window is closed or the game quits.</summary>
    /// <param name="beforeFrame">Runs on the game's thread before each frame, for whatever the game hears of from other threads.</param>
    public void Run(Action? beforeFrame = null)
    {
        var draw = Draw;
        while (!IsCloseRequested && !Platform.IsQuitRequested)
        {
            PollInput();
            beforeFrame?.Invoke();
            World.Step(MathF.Min(Raylib.GetFrameTime(), Clock.LongestFrame), draw);
        }
    }

    /// <summary>Hands the engine what the player did since the last frame was drawn.</summary>
    public void PollInput()
    {
        IsCloseRequested |= Raylib.WindowShouldClose();
        TakeSize();
        input.Poll();
    }

    /// <summary>Shows and sounds the world as it stands, and waits out the frame cap.</summary>
    public void Draw()
    {
        if (isPlayed && frameRate != Screen.FrameRate)
            Raylib.SetTargetFPS(frameRate = Screen.FrameRate);
        sound?.Follow();
        var began = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Render(isPicture: false);
        world.EndFrame(began);
        var swapped = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        FrameWaits.Swapped(swapped);
        TidyHeap();
    }

    /// <summary>Draws the world as it stands into a PNG file.</summary>
    public void SavePicture(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Raylib.BeginDrawing();
        Render(isPicture: true);
        Rlgl.DrawRenderBatchActive();
        File.WriteAllBytes(path, Screenshot.Take(Screen.Width, Screen.Height));
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        World.TakeOverEnding -= ReadyArt;
        Screen.ResolutionRequested -= WindowModes.Apply;
        sound?.Dispose();
        gui.Dispose();
        canvas.Dispose();
        world.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Gives back what the driver has freed while drawing, which the C library would otherwise keep, on another core.</summary>
    private void TidyHeap()
    {
        var now = Clock.RealTime;
        if (now < nextTidy)
            return;
        nextTidy = now + TidyInterval;
        NativeHeap.TidyBeside();
        ColdCodePages.Tidy();
    }

    /// <summary>
    /// Draws the art of what a new scene's screens built after its first frame was drawn, as its floor's rewards, which the
    /// next frame, the first that the player sees, drew: some thirteen thousand pixels, a millisecond and a half of the window's
    /// thread. It goes to the card now too, with the panels that the scene has drawn unseen for later, where the next frame
    /// sent some thirteen hundred kilobytes as a fight opened; and so does the scenery that the cameras did not see in that
    /// frame. Only where the frame was drawn, whose build started the sheets afresh for the scene.
    /// </summary>
    private void ReadyArt()
    {
        if (shownScene != Scenes.ActiveName)
            return;
        drawList.BuildAgain();
        gui.Upload(drawList);
        world.ReadyScenery();
    }

    private static void TakeSize()
    {
        if (!Raylib.IsWindowMinimized())
            Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    // Figures inside the GUI are drawn on the smooth canvas: a filter over them would soften the GUI around them too. Each
    // batch of them up to the last that holds a mesh goes there over only the pixels that it may touch, which are taken from
    // the window and put back: the frame's other pixels, the cameras' picture and the GUI among them, would cost a software
    // driver four samples each, where the window takes one. Later batches at the same depth join a batch's pass where the
    // picture is the same for it.
    private void Render(bool isPicture)
    {
        TakeSize();
        drawList.Build();
        gui.Upload(drawList);
        world.BeginFrame(sceneTakesOver: Scenes.ActiveName != shownScene, isPicture);
        shownScene = Scenes.ActiveName;
        canvas.NextFrame();
        foreach (var figure in Screen.TakeRoomAsked())
            canvas.MakeRoom(world.ReachInGui(figure));
        // What frames draw on the canvas, behind a loading screen, so that the first figure in the GUI draws as fast as the rest.
        if (Screen.TakeRehearsal())
            canvas.Rehearse(() =>
            {
                world.RehearseInGui();
                gui.Rehearse(drawList);
            });
        var lastMesh = drawList.Figures.FindLastIndex(static figure => figure is MeshRenderer);
        // What a widget covers opaque over the whole window is not drawn, nor the black under it.
        var hidden = drawList.HiddenBatches;
        var isDrawnOver = hidden > 0 && world.Hide(drawList.Batches[hidden].Depth);
        run.NextFrame();
        for (var i = hidden; i < drawList.Batches.Count; i++)
        {
            var batch = drawList.Batches[i];
            if (run.IsTaken(i))
                continue;
            DrawCamerasUpTo(batch.Depth, ref isDrawnOver);
            if (batch.Sheet is not null)
                gui.Draw(batch);
            else if (batch.Start > lastMesh)
                world.DrawInGui(drawList.Figures, [batch], [world.AreaOf(drawList.Figures, batch)]);
            else
            {
                run.Gather(CollectionsMarshal.AsSpan(drawList.Batches), drawList.Vertices, i, lastMesh, Screen.Height);
                world.DrawInGui(drawList.Figures, run.Batches, run.Areas, canvas);
            }
        }
        DrawCamerasUpTo(float.PositiveInfinity, ref isDrawnOver);
    }

    /// <summary>
    /// Begins the frame with the cameras' picture, which covers all of it, or else with black: a clear that the picture
    /// would cover costs a software driver a pass over the window of its own.
    /// </summary>
    private void DrawCamerasUpTo(float depth, ref bool isDrawnOver)
    {
        if (!world.DrawCamerasUpTo(depth, isDrawnOver) && !isDrawnOver)
            Raylib.ClearBackground(Color.Black);
        isDrawnOver = true;
    }
}
