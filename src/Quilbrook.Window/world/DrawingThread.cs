using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Quilbrook.Engine.Color;

namespace Quilbrook.Window;

/// <summary>
/// A second context of the window's driver, on a thread of its own, that shares the window's buffers, textures and programs.
/// The software driver sets up each triangle on the thread that hands it over, and only then rasterises them in threads of
/// its own, one batch of drawing at a time, whichever context it comes from. So what this thread hands over is set up beside
/// what the window's thread does, instead of before or after it, and the two contexts' pixels never race. Other drivers
/// promise no such order, and there the window's thread draws alone. Vertex arrays are not shared: the thread keeps its own.
/// Each side waits on a fence for what the other drew before it draws on, and the thread attaches the picture anew each time,
/// as the rule for objects shared between contexts asks; <see cref="GpuThreads"/> says which objects each may touch meanwhile.
/// </summary>
internal sealed unsafe class DrawingThread : IDisposable
{
    /// <summary>
    /// The software driver that the thread was measured on, by its name before the version of the compiler in brackets. Drivers
    /// that pass the drawing on to it name it in their own brackets, and keep whatever order of their own.
    /// </summary>
    private const string SoftwareDriver = "llvmpipe";
    private const uint Renderer = 0x1F01;
    private const int GlxScreen = 0x800C;
    private const int GlxFbconfigId = 0x8013;
    private const uint SyncGpuCommandsComplete = 0x9117;
    private const ulong TimeoutIgnored = ulong.MaxValue;
    private const uint LessOrEqual = 0x0203;

    /// <summary>Version 3.3, core profile: what the window's context offers the shaders.</summary>
    private static readonly int[] ContextAttributes = [0x2091, 3, 0x2092, 3, 0x9126, 1, 0];

    /// <summary>The server has refused a call while the thread was being made.</summary>
    private static volatile bool isRefused;

    private readonly nint display;
    private readonly nint context;
    private readonly Thread thread;
    private readonly SemaphoreSlim go = new(0);
    private readonly SemaphoreSlim done = new(0);

    /// <summary>Released by the thread once the driver has taken up its picture, which the window's thread waits for.</summary>
    private readonly SemaphoreSlim settled = new(0);
    private readonly Dictionary<GpuBuffer, (uint Array, int Version)> arrays = [];
    private readonly Action<DrawingThread> draw;
    private readonly delegate* unmanaged<uint, uint, nint> fenceSync;
    private readonly delegate* unmanaged<nint, uint, ulong, void> waitSync;
    private readonly delegate* unmanaged<nint, void> deleteSync;
    private ((uint Color, uint Depth) Picture, Rect Viewport, (int X, int Y, int Width, int Height) Scissor, Clearing? Clear) target;
    private uint framebuffer;

    /// <summary>What the window's thread drew before the thread's turn, which the thread waits for.</summary>
    private nint startFence;

    /// <summary>What the thread drew in its turn, which the window's thread waits for.</summary>
    private nint fence;

    /// <summary>The timestamp at which the thread was last handed a turn to draw, for <see cref="FrameWaits"/>.</summary>
    private long handedAt;
    private Exception? fault;
    private bool isBusy;
    private bool isTidyingOnly;
    private bool isStopping;

    private DrawingThread(nint display, nint context, Action<DrawingThread> draw)
    {
        (this.display, this.context, this.draw) = (display, context, draw);
        fenceSync = (delegate* unmanaged<uint, uint, nint>)glXGetProcAddress("glFenceSync");
        waitSync = (delegate* unmanaged<nint, uint, ulong, void>)glXGetProcAddress("glWaitSync");
        deleteSync = (delegate* unmanaged<nint, void>)glXGetProcAddress("glDeleteSync");
        thread = new Thread(Loop) { IsBackground = true, Name = "Drawing" };
        thread.Start();
        done.Wait();
    }

    /// <summary>
    /// A thread beside the window's, whose context is current on this one, when its driver is the software one and can make a
    /// second context; else null.
    /// </summary>
    /// <param name="draw">What the thread draws each time that it is started.</param>
    public static DrawingThread? TryStart(Action<DrawingThread> draw)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        // A context that the server refuses is an error of the X protocol, which would otherwise end the process.
        var (display, refusals) = ((nint)0, (nint)0);
        try
        {
            refusals = XSetErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&NoteRefusal);
            (display, isRefused) = (glXGetCurrentDisplay(), false);
            var shared = glXGetCurrentContext();
            var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddress("glXCreateContextAttribsARB");
            if (display == 0 || shared == 0 || create == null || glXGetProcAddress("glWaitSync") == 0)
                return null;
            if (!IsMeasured(Marshal.PtrToStringUTF8(glGetString(Renderer))))
                return null;

            // The same configuration as the window's context, which sharing with it asks for.
            glXQueryContext(display, shared, GlxScreen, out var screen);
            glXQueryContext(display, shared, GlxFbconfigId, out var id);
            var configs = glXChooseFBConfig(display, screen, [GlxFbconfigId, id, 0], out var count);
            if (configs == 0)
                return null;
            nint context = 0;
            fixed (int* attributes = ContextAttributes)
                if (count > 0)
                    context = create(display, *(nint*)configs, shared, 1, attributes);
            XFree(configs);
            if (context == 0 || IsRefused(display))
                return null;

            var drawing = new DrawingThread(display, context, draw);
            if (drawing.fault is null)
                return drawing;
            drawing.Dispose();
            return null;
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        finally
        {
            if (display != 0)
                XSync(display, 0);
            if (refusals != 0)
                XSetErrorHandler(refusals);
        }
    }

    /// <summary>Whether a driver, by the name that it gives, is the one that the thread was measured faster on.</summary>
    internal static bool IsMeasured(string? renderer) =>
        renderer is not null && (renderer == SoftwareDriver || renderer.StartsWith(SoftwareDriver + " (", StringComparison.Ordinal));

    /// <summary>
    /// Begins drawing on the thread, into a colour texture and a depth buffer, over all that the window's thread has drawn. Until
    /// <see cref="Finish"/> the window's thread may only draw what may come before or after it alike.
    /// </summary>
    /// <param name="picture">The picture's colour texture and depth buffer.</param>
    /// <param name="clear">What the thread clears within the scissor before it draws, if anything.</param>
    public void Start(
        (uint Color, uint Depth) picture,
        Rect viewport,
        (int X, int Y, int Width, int Height) scissor,
        Clearing? clear = null
    )
    {
        // The thread's context waits for what this one has drawn; the flush sends the fence on its way.
        startFence = fenceSync(SyncGpuCommandsComplete, 0);
        glFlush();
        target = (picture, viewport, scissor, clear);
        isBusy = true;
        GpuThreads.HandOver(thread.ManagedThreadId);
        handedAt = Stopwatch.GetTimestamp();
        go.Release();
        // The driver makes a surface of its own of the picture's depth buffer for each context that takes the picture up, and
        // the buffer keeps the last: two contexts taking it up at once free one surface twice, which a context still draws on.
        // The thread takes it up before anything else, while this one waits, which took it up as it cleared or does so as it next
        // draws there.
        settled.Wait();
        GpuThreads.Settled();
    }

    /// <summary>
    /// Lets go at once of the thread's arrays of buffers that are gone. They would keep the buffers' memory, a scene's after it
    /// was left, until the thread next draws.
    /// </summary>
    public void LetGoOfGone()
    {
        if (!IsAnyGone())
            return;
        isTidyingOnly = isBusy = true;
        go.Release();
        Finish();
    }

    /// <summary>Waits for the drawing begun, and puts what the window's thread draws next after it.</summary>
    public void Finish()
    {
        if (!isBusy)
            return;
        var waited = Stopwatch.GetTimestamp();
        done.Wait();
        FrameWaits.HandedBack(waited);
        isBusy = false;
        GpuThreads.TakeBack();
        if (fault is { } failed)
        {
            fault = null;
            throw new InvalidOperationException("The drawing thread failed.", failed);
        }
        if (fence == 0)
            return;
        waited = Stopwatch.GetTimestamp();
        waitSync(fence, 0, TimeoutIgnored);
        FrameWaits.Fenced(waited);
        deleteSync(fence);
        fence = 0;
    }

    /// <summary>On the thread: draws from a buffer's vertices and indices next.</summary>
    public void Use(GpuBuffer buffer)
    {
        if (!arrays.TryGetValue(buffer, out var entry) || entry.Version != buffer.Version)
        {
            if (entry.Array != 0)
                Rlgl.UnloadVertexArray(entry.Array);
            arrays[buffer] = entry = (buffer.NewArray(), buffer.Version);
        }
        Rlgl.EnableVertexArray(entry.Array);
    }

    public void Dispose()
    {
        Finish();
        isStopping = true;
        go.Release();
        thread.Join();
        glXDestroyContext(display, context);
        go.Dispose();
        done.Dispose();
        settled.Dispose();
    }

    private void Loop()
    {
        if (glXMakeContextCurrent(display, 0, 0, context) == 0 || IsRefused(display))
        {
            fault = new InvalidOperationException("The drawing thread's context could not be made current.");
            done.Release();
            return;
        }
        // As the library sets the window's context up; blending stays off, since only opaque parts are drawn here.
        glDepthFunc(LessOrEqual);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableScissorTest();
        framebuffer = Rlgl.LoadFramebuffer();
        done.Release();

        while (go.Wait(Timeout.Infinite) && !isStopping)
        {
            try
            {
                ForgetGone();
                if (isTidyingOnly)
                    isTidyingOnly = false;
                else
                {
                    var woke = Stopwatch.GetTimestamp();
                    try
                    {
                        Aim();
                    }
                    finally
                    {
                        settled.Release();
                    }
                    waitSync(startFence, 0, TimeoutIgnored);
                    var fenced = Stopwatch.GetTimestamp();
                    deleteSync(startFence);
                    startFence = 0;
                    // After what the window's thread drew before, in the same pass of the driver as the scenery.
                    if (target.Clear is { Background: var background })
                        WorldView.Clear(background);
                    draw(this);
                    fence = fenceSync(SyncGpuCommandsComplete, 0);
                    glFlush();
                    FrameWaits.TurnTaken(handedAt, woke, fenced);
                }
            }
            catch (Exception failed)
            {
                fault = failed;
            }
            done.Release();
        }

        foreach (var (array, _) in arrays.Values)
            Rlgl.UnloadVertexArray(array);
        // Unloading a framebuffer deletes what is attached to it, and the picture is the window's thread's to delete.
        Rlgl.FramebufferAttach(framebuffer, 0, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, 0, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.UnloadFramebuffer(framebuffer);
        glXMakeContextCurrent(display, 0, 0, 0);
    }

    private bool IsAnyGone()
    {
        foreach (var buffer in arrays.Keys)
        {
            if (buffer.IsDisposed)
                return true;
        }
        return false;
    }

    /// <summary>Lets go of the arrays of buffers that are gone, which would otherwise keep their memory.</summary>
    private void ForgetGone()
    {
        foreach (var (buffer, (array, _)) in arrays)
        {
            if (!buffer.IsDisposed)
                continue;
            Rlgl.UnloadVertexArray(array);
            arrays.Remove(buffer);
        }
    }

    private void Aim()
    {
        var (picture, viewport, (x, y, width, height), _) = target;
        var (color, depth) = picture;
        // Attached anew each time, since the other context has drawn on them since.
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.EnableFramebuffer(framebuffer);
        WorldView.SetViewport(viewport);
        Rlgl.Scissor(x, y, width, height);
        // The driver takes up the attachments at the first clear or draw: here, with a clear that every mask keeps from a pixel.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.DisableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthMask();
    }

    /// <summary>A clear of the depth, and of the colours too where there is a background.</summary>
    public readonly record struct Clearing(Color? Background);

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentContext();

    [DllImport("libGL.so.1")]
    private static extern int glXQueryContext(nint display, nint context, int attribute, out int value);

    [DllImport("libGL.so.1")]
    private static extern nint glXChooseFBConfig(nint display, int screen, int[] attributes, out int count);

    [DllImport("libGL.so.1")]
    private static extern int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [DllImport("libGL.so.1")]
    private static extern void glXDestroyContext(nint display, nint context);

    [DllImport("libGL.so.1")]
    private static extern nint glXGetProcAddress(string name);

    [DllImport("libGL.so.1")]
    private static extern nint glGetString(uint name);

    [DllImport("libGL.so.1")]
    private static extern void glFlush();

    [DllImport("libGL.so.1")]
    private static extern void glDepthFunc(uint function);

    /// <summary>Whether the server has refused any call so far.</summary>
    private static bool IsRefused(nint display)
    {
        XSync(display, 0);
        return isRefused;
    }

    [UnmanagedCallersOnly]
    private static int NoteRefusal(nint display, nint error)
    {
        isRefused = true;
        return 0;
    }

    [DllImport("libX11.so.6")]
    private static extern int XFree(nint data);

    [DllImport("libX11.so.6")]
    private static extern nint XSetErrorHandler(nint handler);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);
}
