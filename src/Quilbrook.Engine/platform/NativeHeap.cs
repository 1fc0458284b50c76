using System.Runtime.InteropServices;

namespace Quilbrook.Engine;

/// <summary>The C library's heap, from which the graphics driver, the glyph library and the inflater take their memory.</summary>
public static class NativeHeap
{
    private static bool canTrim = OperatingSystem.IsLinux();

    /// <summary>
    /// Hands the heap's free pages back to the system. The GNU C library keeps them after a free, so what the buffers of a
    /// closed scene took would stay with the game. Other C libraries give memory back by themselves.
    /// </summary>
    public static void GiveBack()
    {
        try
        {
            if (canTrim)
                malloc_trim(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            canTrim = false;
        }
    }

    [DllImport("libc.so.6")]
    private static extern int malloc_trim(nuint keep);
}
