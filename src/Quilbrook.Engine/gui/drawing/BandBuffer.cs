using System.Runtime.InteropServices;

namespace Quilbrook.Engine;

/// <summary>
/// Pixels outside the collector's heap, which Skia draws into and the renderer sends from. Freed when given back to a full pool,
/// or where a sheet's uploads were dropped unsent, once nothing refers to it. One of <see cref="MappedFrom"/> or more is mapped
/// on its own, so that its pages go back to the system as it is freed: the C library's arenas kept the pages of the bands that
/// a large picture had freed until their next tidy, where the map's cover or a battle's result left megabytes of them.
/// </summary>
public sealed class BandBuffer
{
    private const int MappedFrom = 128 * 1024;

    private const int ReadAndWrite = 3;
    private const int PrivateAndAnonymous = 0x22;

    private static readonly bool CanMap = OperatingSystem.IsLinux();

    private nint address;

    internal BandBuffer(int length)
    {
        Length = length;
        address = IsMapped ? mmap(0, (nuint)length, ReadAndWrite, PrivateAndAnonymous, -1, 0) : Marshal.AllocHGlobal(length);
        if (address == -1)
            throw new OutOfMemoryException($"No {length} bytes for a band's pixels.");
    }

    ~BandBuffer() => Free();

    /// <summary>The first byte; 0 once freed.</summary>
    public nint Address => address;

    public int Length { get; }

    private bool IsMapped => CanMap && Length >= MappedFrom;

    /// <summary>A copy of the first bytes.</summary>
    public byte[] ToArray(int bytes)
    {
        var copy = new byte[bytes];
        Marshal.Copy(Address, copy, 0, bytes);
        return copy;
    }

    internal void Free()
    {
        var freed = Interlocked.Exchange(ref address, 0);
        if (freed == 0)
            return;
        if (IsMapped)
            munmap(freed, (nuint)Length);
        else
            Marshal.FreeHGlobal(freed);
        BandBuffers.Freed(Length);
        GC.SuppressFinalize(this);
    }

    [DllImport("libc.so.6")]
    private static extern nint mmap(nint start, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc.so.6")]
    private static extern int munmap(nint start, nuint length);
}
