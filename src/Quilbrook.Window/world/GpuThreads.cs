using System.Diagnostics;

namespace Quilbrook.Window;

/// <summary>
/// Which thread may touch what of the graphics driver's objects: the one rule for the window's drawing and the drawing thread
/// beside it. The window's thread makes, fills, compiles and deletes every buffer and program, and keeps the tables that they
/// fill as they are first used (a program's compiled shaders and its uniforms' locations among them). A drawing thread only
/// draws: from <see cref="HandOver"/> to <see cref="TakeBack"/> it alone uses the programs and lists handed to it, which
/// the window's thread leaves alone meanwhile, and both may draw from a buffer that neither changes. The two draw on one
/// picture, whose depth buffer the driver gives a surface of its own in each context as that context takes it up, at its first
/// clear or draw there, keeping only the last: so a turn begins with the drawing thread taking up its picture while the window's
/// thread, which takes up its own before or after, never beside it, waits until <see cref="Settled"/>. Debug builds check every use against the rule;
/// release builds trust it.
/// </summary>
internal static class GpuThreads
{
    private static readonly HashSet<object> handed = new(ReferenceEqualityComparer.Instance);

    /// <summary>The window's thread, or 0 before a window has opened, when nothing is checked.</summary>
    private static int window;

    /// <summary>The drawing thread while it holds what was handed to it, else 0.</summary>
    private static volatile int beside;

    /// <summary>From the hand over until the drawing thread has taken up its picture, when the window's thread touches nothing.</summary>
    private static volatile bool isSettling;

    /// <summary>On the thread that opens the window, which owns the driver's objects from then on.</summary>
    [Conditional("DEBUG")]
    public static void OwnWindow() => (window, beside) = (Environment.CurrentManagedThreadId, 0);

    /// <summary>Gives an object to the drawing thread's next turn: what it is to draw, once it is ready to be drawn.</summary>
    [Conditional("DEBUG")]
    public static void Hand(object thing)
    {
        CheckChanging(thing);
        handed.Add(thing);
    }

    /// <summary>Begins the drawing thread's turn, in which it alone uses what was handed to it.</summary>
    [Conditional("DEBUG")]
    public static void HandOver(int thread)
    {
        CheckOn(window, "hand over to the drawing thread", null);
        (beside, isSettling) = (thread, true);
    }

    /// <summary>On the window's thread, once the drawing thread has taken up its picture in the driver.</summary>
    [Conditional("DEBUG")]
    public static void Settled() => isSettling = false;

    /// <summary>Ends the drawing thread's turn, once the window's thread has waited for it.</summary>
    [Conditional("DEBUG")]
    public static void TakeBack()
    {
        CheckOn(window, "take back what the drawing thread held", null);
        (beside, isSettling) = (0, false);
        handed.Clear();
    }

    /// <summary>Before an object is made, filled, compiled or deleted, or a table of it filled.</summary>
    [Conditional("DEBUG")]
    public static void CheckChanging(object thing)
    {
        CheckOn(window, "change", thing);
        if (beside != 0 && handed.Contains(thing))
            throw new InvalidOperationException($"A {thing.GetType().Name} was changed while the drawing thread held it.");
    }

    /// <summary>Before an object's state is set or read for drawing, as a program's uniforms are: by whichever thread holds it.</summary>
    [Conditional("DEBUG")]
    public static void CheckUsing(object thing) => CheckOn(beside != 0 && handed.Contains(thing) ? beside : window, "use", thing);

    /// <summary>Before drawing from an object that nobody changes meanwhile, as a buffer: the window's thread, or the drawing thread if it was handed over.</summary>
    [Conditional("DEBUG")]
    public static void CheckDrawingFrom(object thing)
    {
        if (Environment.CurrentManagedThreadId != beside || !handed.Contains(thing))
            CheckOn(window, "draw from", thing);
    }

    /// <summary>
    /// Throws unless on that thread. The message is made only then: a frame checks every draw, and a text made for each check
    /// was most of what a battle's frame allocated, which brought a collection every few dozen frames.
    /// </summary>
    /// <param name="thing">What it is done to, named in the message by its type; none where the doing names it.</param>
    private static void CheckOn(int thread, string doing, object? thing)
    {
        if (isSettling && Environment.CurrentManagedThreadId == window)
            throw new InvalidOperationException("The window's thread may not draw while the drawing thread takes up its picture.");
        if (window != 0 && Environment.CurrentManagedThreadId != thread)
            throw new InvalidOperationException(
                $"Only the {(thread == window ? "window's" : "drawing")} thread may {doing}{(thing is null ? "" : $" a {thing.GetType().Name}")}."
            );
    }
}
