/*
 * Loads the gallery scene and times a world step with a draw list build, first untouched and then
 * with the card list moved before each frame. Both runs share one draw list, so the batches
 * counted at the end are those of the last scrolled frame.
 */
namespace Quilbrook.Tools;

/// <summary>The gallery at rest, and its 400 cards being scrolled: all that a frame does short of the graphics card.</summary>
internal sealed class GuiBenchmark : Benchmark
{
    private const int Frames = 2000;
    private const float FrameTime = 1 / 60f;

    private readonly DrawList drawList = new();

    public override IEnumerable<Figure> Measure()
    {
        Scenes.Load("KitGallery");
        World.Step(FrameTime);
        Input.MoveTo(new Vector2(Screen.Width, Screen.Height) / 2);
        var idle = Time(PlayFrame, Frames);
        yield return new("gui_idle_frame", idle.Milliseconds, "ms");
        yield return new("gui_idle_allocated", idle.Bytes, "B/frame");

        var list = Current<KitGallery>.Instance!.CardList;
        // Opens the tab whose page holds the card list; Single throws unless exactly one does.
        Node.FindAll<Toggle>().Single(tab => tab.Page is { } page && list.Node.IsWithin(page)).Value = true;
        var scrolling = Time(
            () =>
            {
                // Runs from 0 up to 0.9995 and starts over: frame 2500 gives 500 / 2000f = 0.25.
                list.Fraction = Clock.Frame % Frames / (float)Frames;
                PlayFrame();
            },
            Frames
        );
        yield return new("gui_scroll_frame", scrolling.Milliseconds, "ms");
        yield return new("gui_scroll_allocated", scrolling.Bytes, "B/frame");
        yield return new("gui_scroll_draw_calls", drawList.Batches.Count, "calls");
    }

    private void PlayFrame()
    {
        World.Step(FrameTime);
        drawList.Build();
    }
}
