using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>
/// Smooths a picture into the window in two passes when the window has a depth buffer: the first puts every pixel as it is and
/// marks in the depth the pixels on an edge, the second smooths only the pixels that pass the depth test. A software driver
/// runs every line of a program for every pixel, on an edge or not, but shades none that fail the test, and most pixels of a
/// picture lie on no edge. Nothing reads the window's depth after the pass. Anywhere else one pass smooths every pixel.
/// </summary>
internal static unsafe class EdgeGate
{
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint WindowDepth = 0x1801;
    private const uint DepthSize = 0x8216;
    private const uint Always = 0x0207;
    private const uint LessOrEqual = 0x0203;

    private static bool? windowHasDepth;
    private static delegate* unmanaged<uint, void> depthFunction;

    /// <summary>Whether what is drawn on now is the window, and it has a depth buffer to mark the edges in.</summary>
    public static bool Applies => Rlgl.GetActiveFramebuffer() == 0 && (windowHasDepth ??= DepthBitsOfWindow() > 0);

    /// <summary>Before the program with "EDGES" covers the window: its marks go into the depth whatever is there.</summary>
    public static void Mark()
    {
        depthFunction = depthFunction != null ? depthFunction : (delegate* unmanaged<uint, void>)SampledFramebuffer.Function("glDepthFunc");
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        depthFunction(Always);
    }

    /// <summary>Before the same program without "EDGES" covers the window, which then shades only the marked pixels.</summary>
    public static void SmoothMarked()
    {
        // The cover lies at a depth of a half: it passes where the mark is 1 and fails where it is 0.
        depthFunction(LessOrEqual);
        Rlgl.DisableDepthMask();
    }

    /// <summary>After the smoothing: depth as the rest of the frame has it.</summary>
    public static void End()
    {
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    private static int DepthBitsOfWindow()
    {
        var bits = 0;
        var query = (delegate* unmanaged<uint, uint, uint, int*, void>)SampledFramebuffer.Function("glGetFramebufferAttachmentParameteriv");
        query(DrawFramebuffer, WindowDepth, DepthSize, &bits);
        return bits;
    }
}
