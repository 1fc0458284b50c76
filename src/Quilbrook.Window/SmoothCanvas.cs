using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>
/// A multisampled stand-in for the window, on which 3D edges come out smooth. The window itself has one sample for each pixel:
/// the GUI needs no more, and a software driver draws it there three times as fast.
/// </summary>
internal sealed class SmoothCanvas : IDisposable
{
    /// <summary>
    /// Frames without a figure in the GUI, after which the canvas's memory, four samples a pixel of colour and depth, is given
    /// back: most scenes show none, and taking it again costs no more than a frame.
    /// </summary>
    private const int IdleFramesAllowed = 60;

    /// <summary>
    /// The pixels by which the sides of a canvas for lifted areas grow, none of whose multiples is a power of two: a hero
    /// standing in the summoning's GUI lifts pixels up to 810 by 540 from the lower left corner of a window of 1280 by 720,
    /// and a canvas as large as the window held 29 MB of samples for them, where one as far as they reach holds 15.
    /// </summary>
    private const int LiftedStep = 48;

    /// <summary>
    /// Frames within which a canvas that must grow again grows ahead of its areas: a figure that outgrows the canvas so soon
    /// after it last grew is growing, as two leaders scaling in at a league fight's opening, which made the canvas anew in six
    /// of its first ten frames, each new colour and depth 2.5 to 9 milliseconds of the window's thread.
    /// </summary>
    private const int GrowingFrames = 30;

    /// <summary>
    /// The pixels that a canvas for lifted areas takes beyond an area's far side as it grows for it: a figure standing in the
    /// GUI sways a few pixels as it breathes, and the summon shop's hero, whose first frame took a canvas whose side ended a
    /// pixel beyond its reach, grew it again by a step some twenty frames later, a frame that made a colour and depth of
    /// three megabytes each on the window's thread.
    /// </summary>
    private const int SwayRoom = 8;

    private readonly SampledFramebuffer buffers = new(samples: 4);

    /// <summary>
    /// A canvas of a few pixels, alike in its samples and formats, for <see cref="Rehearse"/>, and in whether each side is a
    /// power of two, which a lifted canvas's sides never are: a software driver builds the code of a merge anew for a canvas
    /// whose sides are powers of two where the canvas's are not, and the first merge of the canvas of a window of 1280 by
    /// 720, which rehearsed on one pixel, took the frame that opened a battle's rewards with their chests twenty milliseconds
    /// of the window's thread.
    /// </summary>
    private readonly SampledFramebuffer rehearsal = new(samples: 4, sizeOf: static () => (3, 3));
    private Disuse disuse = new(IdleFramesAllowed);

    /// <summary>The size of the canvas for lifted areas, as far as the farthest since the buffers were last emptied.</summary>
    private (int Width, int Height) lifted;

    /// <summary>Frames since the canvas for lifted areas last grew.</summary>
    private int sinceGrown = int.MaxValue;

    /// <summary>The times that <see cref="Lift"/> has made the canvas's colour and depth anew, at a size that it had not.</summary>
    public int MadeAsLifted { get; private set; }

    /// <summary>The framebuffer that the frame is going to just now: a canvas's, or 0 for the window.</summary>
    public static uint Target { get; private set; }

    /// <summary>Once a frame, before it is drawn.</summary>
    public void NextFrame()
    {
        sinceGrown = sinceGrown < int.MaxValue ? sinceGrown + 1 : sinceGrown;
        if (disuse.NextFrame())
            Empty();
    }

    /// <summary>Gives back the buffers' memory, which the next <see cref="Begin"/> takes again.</summary>
    public void Empty()
    {
        (lifted, sinceGrown) = (default, int.MaxValue);
        // The driver frees the buffers into the C library's heap, which would keep their pages.
        if (buffers.Empty())
            NativeHeap.GiveBackBeside();
    }

    /// <summary>Sends drawing to the canvas, unless the driver cannot make one or the quality is the plainest.</summary>
    public void Begin()
    {
        disuse.Use();
        var works = buffers.Fit();
        Rlgl.EnableFramebuffer(Target = works && Screen.Quality > 0 ? buffers.Id : 0);
    }

    /// <summary>
    /// Sends drawing to the canvas over areas of the window, whose pixels it takes first into all their samples, unless the
    /// driver cannot make one or the quality is the plainest; <see cref="Put"/> merges them back. The canvas reaches from the
    /// window's lower left corner as far as the areas lifted since it was last emptied, so that each pixel is drawn where it
    /// is on the window, the same to the last sample.
    /// </summary>
    /// <returns>Whether drawing went to the canvas.</returns>
    public bool Lift(ReadOnlySpan<(int X, int Y, int Width, int Height)> areas)
    {
        disuse.Use();
        foreach (var area in areas)
        {
            var fitted = Fitted(
                lifted,
                (area.X + area.Width, area.Y + area.Height),
                (Screen.Width, Screen.Height),
                sinceGrown <= GrowingFrames
            );
            MadeAsLifted += fitted != lifted && Screen.Quality > 0 ? 1 : 0;
            (lifted, sinceGrown) = (fitted, fitted == lifted ? sinceGrown : 0);
        }
        if (Screen.Quality == 0 || !buffers.Fit(lifted))
            return false;
        Rlgl.DisableScissorTest();
        foreach (var area in areas)
            SampledFramebuffer.Copy(0, Target = buffers.Id, area, SampledFramebuffer.ColorBits);
        return true;
    }

    /// <summary>
    /// Makes the canvas for lifted areas reach as far as an area that figures will be lifted over in a later frame, as
    /// <see cref="Lift"/> would, so that the frame that first lifts it does not make the canvas's colour and depth anew.
    /// </summary>
    public void MakeRoom((int X, int Y, int Width, int Height) area)
    {
        if (Screen.Quality == 0 || area.Width <= 0 || area.Height <= 0)
            return;
        disuse.Use();
        lifted = Fitted(lifted, (area.X + area.Width, area.Y + area.Height), (Screen.Width, Screen.Height), isGrowing: false);
        buffers.Fit(lifted);
    }

    /// <summary>Merges the samples of the areas that <see cref="Lift"/> took into the window's pixels, and drawing goes on there.</summary>
    public void Put(ReadOnlySpan<(int X, int Y, int Width, int Height)> areas)
    {
        Rlgl.DisableScissorTest();
        foreach (var area in areas)
            SampledFramebuffer.Copy(Target, 0, area, SampledFramebuffer.ColorBits);
        Target = 0;
    }

    /// <summary>
    /// Takes the window's first pixel onto a small canvas, draws on it there and merges it back, and the frame then draws over
    /// it: a software driver builds its code for a program and a target when the two are first drawn together, and for a
    /// copy or a merge when it first makes one, which took the first frame of a battle's result with a hero in it several
    /// times as long as the rest. Before anything else of the frame is drawn.
    /// </summary>
    public void Rehearse(Action draw)
    {
        if (Screen.Quality == 0 || !rehearsal.Fit())
            return;
        SampledFramebuffer.Copy(0, Target = rehearsal.Id, (0, 0, 1, 1), SampledFramebuffer.ColorBits);
        Rlgl.Viewport(0, 0, 1, 1);
        draw();
        SampledFramebuffer.Copy(Target, 0, (0, 0, 1, 1), SampledFramebuffer.ColorBits);
        Target = 0;
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
    }

    /// <summary>Puts what was drawn into the window, merging each pixel's samples, and drawing then goes on there.</summary>
    public void End()
    {
        if (Target != 0)
            SampledFramebuffer.Copy(Target, 0);
        Target = 0;
    }

    public void Dispose()
    {
        buffers.Dispose();
        rehearsal.Dispose();
    }

    /// <summary>
    /// The size of the canvas for lifted areas that reaches as far as it did and as an area's far corner, with a figure's sway
    /// beyond where it grows; one that grows again while it is growing reaches a quarter of the window beyond the corner on both
    /// sides, as far as the window.
    /// </summary>
    internal static (int Width, int Height) Fitted(
        (int Width, int Height) size,
        (int X, int Y) reach,
        (int Width, int Height) window,
        bool isGrowing
    )
    {
        var exact = (Width: Grown(size.Width, reach.X, window.Width), Height: Grown(size.Height, reach.Y, window.Height));
        if (exact == size || !isGrowing || size == default)
            return exact;
        return (
            Math.Max(exact.Width, Stepped(Math.Min(reach.X + window.Width / 4, window.Width))),
            Math.Max(exact.Height, Stepped(Math.Min(reach.Y + window.Height / 4, window.Height)))
        );
    }

    /// <summary>
    /// A side of the canvas for lifted areas that reaches as far as it did and as an area's far side, and where it grows, a
    /// figure's sway beyond, though no farther than the step that holds the window's side.
    /// </summary>
    internal static int Grown(int side, int reach, int window) =>
        Stepped(reach) <= side ? side : Math.Max(Stepped(reach), Math.Min(Stepped(reach + SwayRoom), Stepped(window)));

    private static int Stepped(int reach) => (Math.Max(reach, 1) + LiftedStep - 1) / LiftedStep * LiftedStep;
}
