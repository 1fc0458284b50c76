namespace Quilbrook.Engine;

/// <summary>
/// Whether every pixel of a picture's patch within its clear rim came out opaque, known once all its bands are drawn, on
/// whichever cores drew them.
/// </summary>
internal sealed class PatchOpacity(int bands)
{
    private int undrawn = bands;
    private int clear;

    /// <summary>All its bands are drawn, and none has a pixel that lets what lies under it show.</summary>
    public bool IsProven => Volatile.Read(ref undrawn) == 0 && Volatile.Read(ref clear) == 0;

    public void Drawn(bool isOpaque)
    {
        if (!isOpaque)
            Interlocked.Exchange(ref clear, 1);
        Interlocked.Decrement(ref undrawn);
    }
}
