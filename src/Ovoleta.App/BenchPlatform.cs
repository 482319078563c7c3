/*
 * Wraps the window's platform for the host alone, while the frame loop goes on drawing and timing
 * through the wrapped object itself.
 */
using Engine;

namespace Ovoleta.App;

/// <summary>The window's platform for a benchmark whose mouse is scripted: everything but the input passes through.</summary>
internal abstract class BenchPlatform(IPlatform inner) : IPlatform
{
    /// <summary>
    /// Asked anew on each read, so pointer positions that subclasses work out from the size follow
    /// a resize.
    /// </summary>
    public int ScreenWidth => inner.ScreenWidth;
    public int ScreenHeight => inner.ScreenHeight;
    public int DisplayWidth => inner.DisplayWidth;
    public int DisplayHeight => inner.DisplayHeight;
    public bool IsFocused => inner.IsFocused;
    public int MonitorWidth => inner.MonitorWidth;
    public int MonitorHeight => inner.MonitorHeight;
    public IImageCodec Images => inner.Images;
    public IAudioSink Sound => inner.Sound;

    public void SetScreenSize(int width, int height) => inner.SetScreenSize(width, height);
    public void SetRenderResolution(int width, int height) => inner.SetRenderResolution(width, height);
    public float MeasureText(string text, int fontSize) => inner.MeasureText(text, fontSize);
    public void OpenUrl(string url, Action<string> failed) => inner.OpenUrl(url, failed);

    protected IPlatform Inner => inner;

    /// <summary>
    /// Called once per frame; both subclasses let Inner fill the input first, then overwrite the
    /// mouse position and button 0.
    /// </summary>
    public abstract void ReadInput(RawInput into);
}
