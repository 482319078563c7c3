using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// Shows finished frames in the window from a thread of its own, on a software rasteriser. There a
/// frame's triangles are set up on the drawing thread as it draws and shaded on the rasteriser's threads
/// once it is handed over, and the swap waits for all of that and then copies the picture to the window;
/// so each frame's setup waited for the shading and the copy of the frame before. Here the drawing thread
/// draws each frame into one of two pictures of the window's size (with depth and stencil, as the window
/// has) and hands it to this thread, whose own GL context, sharing the pictures, waits for its shading,
/// copies it into the window and swaps, while the next frame is worked out and set up beside it.
/// Between frames (and for anything that draws straight into the window) the window is the target again
/// once every frame handed is shown.
/// </summary>
internal sealed unsafe class WindowPresenter : IDisposable
{
    private const string Gl = "libGL.so.1";
    [DllImport(Gl)] private static extern IntPtr glXGetCurrentDisplay();
    [DllImport(Gl)] private static extern IntPtr glXGetCurrentDrawable();
    [DllImport(Gl)] private static extern IntPtr glXGetCurrentContext();
    [DllImport(Gl)] private static extern int glXQueryContext(IntPtr display, IntPtr context, int attribute, out int value);
    [DllImport(Gl)] private static extern IntPtr glXChooseFBConfig(IntPtr display, int screen, int[] attributes, out int count);
    [DllImport(Gl)] private static extern IntPtr glXCreateNewContext(IntPtr display, IntPtr config, int renderType, IntPtr share, [MarshalAs(UnmanagedType.I1)] bool direct);
    [DllImport(Gl)] private static extern void glXDestroyContext(IntPtr display, IntPtr context);
    [DllImport(Gl)] private static extern int glXMakeContextCurrent(IntPtr display, IntPtr draw, IntPtr read, IntPtr context);
    [DllImport(Gl)] private static extern void glXSwapBuffers(IntPtr display, IntPtr drawable);
    [DllImport(Gl)] private static extern IntPtr glXGetProcAddressARB(string name);
    [DllImport(Gl)] private static extern IntPtr glGetString(uint name);
    [DllImport(Gl)] private static extern void glFlush();
    [DllImport(Gl)] private static extern void glFinish();
    [DllImport(Gl)] private static extern void glGenTextures(int count, uint* names);
    [DllImport(Gl)] private static extern void glDeleteTextures(int count, uint* names);
    [DllImport(Gl)] private static extern void glBindTexture(uint target, uint name);
    [DllImport(Gl)] private static extern void glTexParameteri(uint target, uint name, int value);
    [DllImport(Gl)] private static extern void glTexImage2D(uint target, int level, int internalFormat, int width, int height, int border, uint format, uint type, void* pixels);
    [DllImport("libX11.so.6")] private static extern int XFree(IntPtr data);

    private const int GlxScreen = 0x800C, GlxFbConfigId = 0x8013, GlxRgbaType = 0x8014;
    private const uint GlRenderer = 0x1F01, GlTexture2D = 0x0DE1, GlRgba8 = 0x8058, GlBgra = 0x80E1, GlUnsignedByte = 0x1401;
    private const uint GlTextureMinFilter = 0x2801, GlTextureMagFilter = 0x2800, GlNearest = 0x2600;
    private const uint GlFramebuffer = 0x8D40, GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlRenderbuffer = 0x8D41;
    private const uint GlColorAttachment0 = 0x8CE0, GlDepthStencilAttachment = 0x821A, GlDepth24Stencil8 = 0x88F0;
    private const uint GlFramebufferComplete = 0x8CD5, GlColorBufferBit = 0x4000;

    // GL 3 entry points, which libGL need not export: asked of GLX (the same for every context).
    private readonly delegate* unmanaged<int, uint*, void> _genFramebuffers, _deleteFramebuffers, _genRenderbuffers, _deleteRenderbuffers;
    private readonly delegate* unmanaged<uint, uint, void> _bindFramebuffer, _bindRenderbuffer;
    private readonly delegate* unmanaged<uint, uint, uint, uint, int, void> _framebufferTexture2D;
    private readonly delegate* unmanaged<uint, uint, uint, uint, void> _framebufferRenderbuffer;
    private readonly delegate* unmanaged<uint, uint, int, int, void> _renderbufferStorage;
    private readonly delegate* unmanaged<uint, uint> _checkFramebufferStatus;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> _blitFramebuffer;

    private readonly IntPtr _display, _window, _drawing, _showing;

    /// <summary>One picture a frame is drawn into: its colour texture (shared with the showing context) and the drawing context's framebuffer over it and the depth and stencil.</summary>
    private struct Picture
    {
        public uint Texture, Framebuffer;
        public int Width, Height;
    }

    private readonly Picture[] _pictures = new Picture[3];
    // The showing context's own framebuffers over the pictures (those are not shared), made at a picture's
    // first showing and deleted when the pictures are let go.
    private readonly uint[] _readFramebuffers = new uint[3];
    private int _width, _height;
    private int _next;
    private bool _drawingFrame, _offWindow;
    private readonly ConcurrentQueue<int> _queue = new();
    private readonly SemaphoreSlim _handed = new(0), _free = new(3), _forgotten = new(0);
    private readonly Thread _thread;
    private volatile bool _stopping;
    private volatile string? _failure;
    private bool _disposed;

    private WindowPresenter(IntPtr display, IntPtr window, IntPtr drawing, IntPtr showing, Func<string, IntPtr> entry)
    {
        (_display, _window, _drawing, _showing) = (display, window, drawing, showing);
        _genFramebuffers = (delegate* unmanaged<int, uint*, void>)entry("glGenFramebuffers");
        _deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)entry("glDeleteFramebuffers");
        _genRenderbuffers = (delegate* unmanaged<int, uint*, void>)entry("glGenRenderbuffers");
        _deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)entry("glDeleteRenderbuffers");
        _bindFramebuffer = (delegate* unmanaged<uint, uint, void>)entry("glBindFramebuffer");
        _bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)entry("glBindRenderbuffer");
        _framebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)entry("glFramebufferTexture2D");
        _framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)entry("glFramebufferRenderbuffer");
        _renderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)entry("glRenderbufferStorage");
        _checkFramebufferStatus = (delegate* unmanaged<uint, uint>)entry("glCheckFramebufferStatus");
        _blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)entry("glBlitFramebuffer");
        _thread = new Thread(Run) { IsBackground = true, Name = "window presenter" };
        _thread.Start();
    }

    /// <summary>
    /// Starts showing frames from a thread of its own; called on the thread whose GL context is current on
    /// the window. Null, with the reason, where the rasteriser is not a software one (a GPU draws beside
    /// the processor anyway) or GLX cannot give the second context; the caller then shows frames itself.
    /// </summary>
    public static WindowPresenter? TryStart(out string why)
    {
        try
        {
            string renderer = Marshal.PtrToStringAnsi(glGetString(GlRenderer)) ?? "";
            if (!renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) && !renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase))
            {
                why = $"the renderer ({renderer}) draws on its own";
                return null;
            }
            IntPtr display = glXGetCurrentDisplay(), window = glXGetCurrentDrawable(), drawing = glXGetCurrentContext();
            if (display == IntPtr.Zero || window == IntPtr.Zero || drawing == IntPtr.Zero)
            {
                why = "no GLX context is current on the window";
                return null;
            }
            if (glXQueryContext(display, drawing, GlxFbConfigId, out int id) != 0 || glXQueryContext(display, drawing, GlxScreen, out int screen) != 0)
            {
                why = "the window's GL configuration could not be asked";
                return null;
            }
            var configs = glXChooseFBConfig(display, screen, new[] { GlxFbConfigId, id, 0 }, out int count);
            if (configs == IntPtr.Zero || count < 1)
            {
                why = "the window's GL configuration could not be found";
                return null;
            }
            IntPtr config = Marshal.ReadIntPtr(configs);
            XFree(configs);
            string? missing = null;
            IntPtr Entry(string name)
            {
                var p = glXGetProcAddressARB(name);
                if (p == IntPtr.Zero) missing ??= name;
                return p;
            }
            foreach (var name in new[] { "glGenFramebuffers", "glDeleteFramebuffers", "glGenRenderbuffers", "glDeleteRenderbuffers", "glBindFramebuffer", "glBindRenderbuffer",
                         "glFramebufferTexture2D", "glFramebufferRenderbuffer", "glRenderbufferStorage", "glCheckFramebufferStatus", "glBlitFramebuffer" })
                Entry(name);
            if (missing != null)
            {
                why = $"the GL has no {missing}";
                return null;
            }
            var showing = glXCreateNewContext(display, config, GlxRgbaType, drawing, true);
            if (showing == IntPtr.Zero)
            {
                why = "a second GL context sharing the window's pictures could not be made";
                return null;
            }
            why = "";
            return new WindowPresenter(display, window, drawing, showing, Entry);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = "GLX could not be reached: " + e.Message;
            return null;
        }
    }

    /// <summary>Why frames can no longer be shown this way, once they cannot; the caller then shows them itself.</summary>
    public string? Failure => _failure;

    /// <summary>Whether a frame is being drawn into one of the pictures now (between <see cref="Begin"/> and <see cref="Hand"/>).</summary>
    public bool Drawing => _drawingFrame;

    /// <summary>
    /// Makes a picture of <paramref name="width"/> x <paramref name="height"/> the drawing target, once the
    /// frame drawn into it two frames ago is in the window. Returns the milliseconds waited for it.
    /// </summary>
    public double Begin(int width, int height)
    {
        long start = Stopwatch.GetTimestamp();
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width != _width || height != _height)
        {
            // A new size (or the first frame drawn off the window since they were let go): the pictures
            // are made again once all are shown.
            Release();
            _depthStencil = MakeDepthStencil(width, height);
            for (int i = 0; i < _pictures.Length; i++) _pictures[i] = Make(width, height, _depthStencil);
            (_width, _height) = (width, height);
            if (_pictures.Any(p => p.Framebuffer == 0))
            {
                _failure ??= $"no {width}x{height} picture with depth and stencil could be made to draw into";
                return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }
        _free.Wait();
        _drawingFrame = _offWindow = true;
        _bindFramebuffer(GlFramebuffer, _pictures[_next].Framebuffer);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Binds the frame's picture again after something bound another target (a picture drawn into, one made).</summary>
    public void Rebind()
    {
        if (_drawingFrame) _bindFramebuffer(GlFramebuffer, _pictures[_next].Framebuffer);
    }

    /// <summary>Hands the frame drawn since <see cref="Begin"/> to the rasteriser and the showing thread.</summary>
    public void Hand()
    {
        if (!_drawingFrame) return;
        _drawingFrame = false;
        glFlush();
        _queue.Enqueue(_next);
        _next = (_next + 1) % _pictures.Length;
        _handed.Release();
    }

    /// <summary>Waits until every frame handed is in the window, and makes the window the drawing target again (for drawing straight into it, and before the window closes).</summary>
    public void OnWindow()
    {
        if (_drawingFrame)
        {
            // A frame begun and not handed is dropped.
            _drawingFrame = false;
            _free.Release();
        }
        Idle();
        if (!_offWindow) return;
        _offWindow = false;
        _bindFramebuffer(GlFramebuffer, 0);
    }

    private void Idle() => WaitShown(_pictures.Length);

    /// <summary>Waits until <paramref name="free"/> pictures are shown and free to draw into.</summary>
    private void WaitShown(int free)
    {
        for (int i = 0; i < free; i++) _free.Wait();
        _free.Release(free);
    }

    /// <summary>
    /// Lets go of the pictures once every frame handed is shown (they are made again when a frame is next
    /// drawn off the window). The showing thread lets go of its framebuffers over them first and waits
    /// until its context is done with them: a picture deleted here while the other context still reads it
    /// leaves the rasteriser reading freed memory.
    /// </summary>
    public void Release()
    {
        Idle();
        if (_width == 0 && _height == 0) return;
        _queue.Enqueue(Forget);
        _handed.Release();
        _forgotten.Wait();
        for (int i = 0; i < _pictures.Length; i++) Drop(ref _pictures[i]);
        if (_depthStencil != 0)
        {
            uint name = _depthStencil;
            _deleteRenderbuffers(1, &name);
            _depthStencil = 0;
        }
        (_width, _height) = (0, 0);
    }

    /// <summary>What the showing thread is handed for "let go of your framebuffers", in place of a picture.</summary>
    private const int Forget = -1;

    // One depth and stencil buffer serves every picture: the rasteriser shades one frame after the other,
    // and the showing thread reads only colour.
    private uint _depthStencil;

    private uint MakeDepthStencil(int width, int height)
    {
        uint name;
        _genRenderbuffers(1, &name);
        _bindRenderbuffer(GlRenderbuffer, name);
        _renderbufferStorage(GlRenderbuffer, GlDepth24Stencil8, width, height);
        _bindRenderbuffer(GlRenderbuffer, 0);
        return name;
    }

    private Picture Make(int width, int height, uint depthStencil)
    {
        var p = new Picture { Width = width, Height = height };
        uint name;
        glGenTextures(1, &name);
        p.Texture = name;
        glBindTexture(GlTexture2D, name);
        glTexParameteri(GlTexture2D, GlTextureMinFilter, (int)GlNearest);
        glTexParameteri(GlTexture2D, GlTextureMagFilter, (int)GlNearest);
        glTexImage2D(GlTexture2D, 0, (int)GlRgba8, width, height, 0, GlBgra, GlUnsignedByte, null);
        glBindTexture(GlTexture2D, 0);
        _genFramebuffers(1, &name);
        _bindFramebuffer(GlFramebuffer, name);
        _framebufferTexture2D(GlFramebuffer, GlColorAttachment0, GlTexture2D, p.Texture, 0);
        _framebufferRenderbuffer(GlFramebuffer, GlDepthStencilAttachment, GlRenderbuffer, depthStencil);
        bool complete = _checkFramebufferStatus(GlFramebuffer) == GlFramebufferComplete;
        _bindFramebuffer(GlFramebuffer, 0);
        p.Framebuffer = name;
        if (!complete) Drop(ref p);
        return p;
    }

    private void Drop(ref Picture p)
    {
        uint name;
        if (p.Framebuffer != 0) { name = p.Framebuffer; _deleteFramebuffers(1, &name); }
        if (p.Texture != 0) { name = p.Texture; glDeleteTextures(1, &name); }
        p = default;
    }

    private void Run()
    {
        bool current = glXMakeContextCurrent(_display, _window, _window, _showing) != 0;
        if (!current) _failure = "the window could not be shown into from a second context";
        while (true)
        {
            _handed.Wait();
            if (_stopping) break;
            if (!_queue.TryDequeue(out int slot)) continue;
            if (slot == Forget)
            {
                ForgetFramebuffers();
                glFinish();
                _forgotten.Release();
                continue;
            }
            try
            {
                if (_failure == null) Show(slot);
            }
            finally { _free.Release(); }
        }
        ForgetFramebuffers();
        if (current) glXMakeContextCurrent(_display, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
    }

    /// <summary>On the showing thread: deletes its framebuffers, which keep the pictures they read from alive.</summary>
    private void ForgetFramebuffers()
    {
        for (int i = 0; i < _readFramebuffers.Length; i++)
        {
            if (_readFramebuffers[i] == 0) continue;
            uint name = _readFramebuffers[i];
            _deleteFramebuffers(1, &name);
            _readFramebuffers[i] = 0;
        }
    }

    private void Show(int slot)
    {
        var picture = _pictures[slot];
        if (_readFramebuffers[slot] == 0)
        {
            uint name;
            _genFramebuffers(1, &name);
            _bindFramebuffer(GlReadFramebuffer, name);
            _framebufferTexture2D(GlReadFramebuffer, GlColorAttachment0, GlTexture2D, picture.Texture, 0);
            _readFramebuffers[slot] = name;
        }
        _bindFramebuffer(GlReadFramebuffer, _readFramebuffers[slot]);
        _bindFramebuffer(GlDrawFramebuffer, 0);
        // Waits for the frame's shading (the rasteriser may still be drawing into the picture), then copies it.
        _blitFramebuffer(0, 0, picture.Width, picture.Height, 0, 0, picture.Width, picture.Height, GlColorBufferBit, GlNearest);
        glXSwapBuffers(_display, _window);
    }

    /// <summary>Shows what is left, stops the thread and gives back the pictures and its context; the window is the drawing target again.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        OnWindow();
        _stopping = true;
        _handed.Release();
        _thread.Join();
        for (int i = 0; i < _pictures.Length; i++) Drop(ref _pictures[i]);
        if (_depthStencil != 0)
        {
            uint name = _depthStencil;
            _deleteRenderbuffers(1, &name);
        }
        glXDestroyContext(_display, _showing);
        _handed.Dispose();
        _free.Dispose();
        _forgotten.Dispose();
    }
}
