using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>
/// A second context of the window's driver, on a thread of its own, that shares the window's buffers, textures and programs.
/// The software driver sets up each triangle on the thread that hands it over, and only then rasterises them in threads of
/// its own, one batch of drawing at a time, whichever context it comes from. So what this thread hands over is set up beside
/// what the window's thread does, instead of before or after it, and the two contexts' pixels never race. Other drivers
/// promise no such order, and there the window's thread draws alone. Vertex arrays are not shared: the thread keeps its own.
/// </summary>
internal sealed unsafe class DrawingThread : IDisposable
{
    private const string SoftwareDriver = "llvmpipe";
    private const uint Renderer = 0x1F01;
    private const int GlxScreen = 0x800C;
    private const int GlxFbconfigId = 0x8013;
    private const uint SyncGpuCommandsComplete = 0x9117;
    private const ulong TimeoutIgnored = ulong.MaxValue;
    private const uint LessOrEqual = 0x0203;

    /// <summary>Version 3.3, core profile: what the window's context offers the shaders.</summary>
    private static readonly int[] ContextAttributes = [0x2091, 3, 0x2092, 3, 0x9126, 1, 0];

    private readonly nint display;
    private readonly nint context;
    private readonly Thread thread;
    private readonly SemaphoreSlim go = new(0);
    private readonly SemaphoreSlim done = new(0);
    private readonly Dictionary<GpuBuffer, (uint Array, GpuBuffer.Names Names)> arrays = [];
    private readonly Action<DrawingThread> draw;
    private readonly delegate* unmanaged<uint, uint, nint> fenceSync;
    private readonly delegate* unmanaged<nint, uint, ulong, void> waitSync;
    private readonly delegate* unmanaged<nint, void> deleteSync;
    private (uint Color, uint Depth, Rect Viewport, (int X, int Y, int Width, int Height) Scissor) target;
    private (uint Color, uint Depth) attached;
    private uint framebuffer;
    private nint fence;
    private Exception? fault;
    private bool isBusy;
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
        try
        {
            var (display, shared) = (glXGetCurrentDisplay(), glXGetCurrentContext());
            var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddress("glXCreateContextAttribsARB");
            if (display == 0 || shared == 0 || create == null || glXGetProcAddress("glWaitSync") == 0)
                return null;
            if (Marshal.PtrToStringUTF8(glGetString(Renderer)) is not { } renderer || !renderer.Contains(SoftwareDriver))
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
            if (context == 0)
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
    }

    /// <summary>
    /// Begins drawing on the thread, into a colour texture and a depth buffer, over all that the window's thread has drawn. Until
    /// <see cref="Finish"/> the window's thread may only draw what may come before or after it alike.
    /// </summary>
    public void Start(uint color, uint depth, Rect viewport, (int X, int Y, int Width, int Height) scissor)
    {
        // The driver rasterises what this context has handed over before it returns.
        glFlush();
        target = (color, depth, viewport, scissor);
        isBusy = true;
        go.Release();
    }

    /// <summary>Waits for the drawing begun, and puts what the window's thread draws next after it.</summary>
    public void Finish()
    {
        if (!isBusy)
            return;
        done.Wait();
        isBusy = false;
        if (fault is { } failed)
        {
            fault = null;
            throw new InvalidOperationException("The drawing thread failed.", failed);
        }
        waitSync(fence, 0, TimeoutIgnored);
        deleteSync(fence);
    }

    /// <summary>On the thread: draws from a buffer's vertices and indices next.</summary>
    public void Use(GpuBuffer buffer)
    {
        if (!arrays.TryGetValue(buffer, out var entry) || entry.Names != buffer.Current)
        {
            if (entry.Array != 0)
                Rlgl.UnloadVertexArray(entry.Array);
            arrays[buffer] = entry = (buffer.NewArray(), buffer.Current);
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
    }

    private void Loop()
    {
        if (glXMakeContextCurrent(display, 0, 0, context) == 0)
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
                Aim();
                draw(this);
                fence = fenceSync(SyncGpuCommandsComplete, 0);
                glFlush();
            }
            catch (Exception failed)
            {
                fault = failed;
            }
            done.Release();
        }

        foreach (var (array, _) in arrays.Values)
            Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadFramebuffer(framebuffer);
        glXMakeContextCurrent(display, 0, 0, 0);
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
        var (color, depth, viewport, (x, y, width, height)) = target;
        if (attached != (color, depth))
        {
            attached = (color, depth);
            Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }
        Rlgl.EnableFramebuffer(framebuffer);
        WorldView.SetViewport(viewport);
        Rlgl.Scissor(x, y, width, height);
    }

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

    [DllImport("libX11.so.6")]
    private static extern int XFree(nint data);
}
