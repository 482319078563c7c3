namespace Engine;

/// <summary>
/// What the engine needs of the machine it runs on: the window (or a headless stand-in), its input,
/// picture decoding, sound output and the desktop's link opener. Engine.Raylib provides the real one;
/// <see cref="Headless.HeadlessPlatform"/> the one for tests.
/// </summary>
public interface IPlatform
{
    /// <summary>Render resolution in pixels: what the frame calls the screen size.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    /// <summary>The window's own size in pixels.</summary>
    int DisplayWidth { get; }
    int DisplayHeight { get; }
    bool IsFocused { get; }
    /// <summary>The size of the monitor the window is on, in pixels; 0 while it is not known.</summary>
    int MonitorWidth { get; }
    int MonitorHeight { get; }

    /// <summary>Turns or resizes the window; the render resolution follows it.</summary>
    void SetScreenSize(int width, int height);
    /// <summary>Renders at this resolution and scales the result to the window.</summary>
    void SetRenderResolution(int width, int height);
    /// <summary>Fills the frame's input, pointer positions in render-resolution pixels.</summary>
    void ReadInput(RawInput into);

    IImageCodec Images { get; }
    IAudioSink Sound { get; }
    /// <summary>Text width in pixels of the frame's font at a pixel size, for GUI alignment.</summary>
    float MeasureText(string text, int fontSize);
    /// <summary>
    /// Hands an already checked link to the desktop's opener. When the opener is missing or reports that
    /// it could not open the link, <paramref name="failed"/> gets the reason; it may be called on any
    /// thread, during the call or later.
    /// </summary>
    void OpenUrl(string url, Action<string> failed);
}

/// <summary>Decodes JPEG and PNG bytes into RGBA pixels and encodes pixels as PNG.</summary>
public interface IImageCodec
{
    /// <summary>Decoded picture, or null when the bytes are no picture this codec knows.</summary>
    (int width, int height, byte[] rgba)? Decode(ReadOnlySpan<byte> bytes);
    byte[] EncodePng(int width, int height, byte[] rgba);
}
