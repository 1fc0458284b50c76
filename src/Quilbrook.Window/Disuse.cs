namespace Quilbrook.Window;

/// <summary>Counts the frames in which something went unused, and says when it has gone unused long enough to be let go.</summary>
/// <param name="framesAllowed">Frames in a row without a use, after which it is let go.</param>
internal struct Disuse(int framesAllowed)
{
    private int unused;

    public void Use() => unused = 0;

    /// <summary>Once a frame, before any use in it: true in the frame in which the allowance has just run out.</summary>
    public bool NextFrame() => unused < int.MaxValue && ++unused == framesAllowed;
}
