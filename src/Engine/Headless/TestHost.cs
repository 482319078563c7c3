namespace Engine.Headless;

/// <summary>
/// A host on the headless platform with an exact stepped clock, for tests. Steps are 1/60 s unless
/// told otherwise; the data folder is a fresh temporary folder that is removed on dispose.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestHost(IEnumerable<SceneDefinition>? scenes = null, int width = 960, int height = 640,
        IImageCodec? images = null, Dictionary<string, string>? config = null, string? settingsPath = null,
        string? dataPath = null, bool start = true)
    {
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "ovoleta-test-" + Guid.NewGuid().ToString("N"));
        OwnsData = dataPath == null;
        Directory.CreateDirectory(DataPath);
        Platform = new HeadlessPlatform(width, height, images);
        Transport = new StubTransport();
        Host = new EngineHost(new HostOptions
        {
            Platform = Platform,
            Transport = Transport,
            DataPath = DataPath,
            SettingsPath = settingsPath,
            Config = config ?? new Dictionary<string, string>(),
        });
        Host.Web.Reachability = () => NetworkReachability.ReachableViaLocalAreaNetwork;
        Host.Device.deviceUniqueIdentifier = "0123456789abcdef0123456789abcdef";
        Host.Device.systemLanguage = "English";
        Host.Device.threeLetterLanguage = "eng";
        if (scenes != null && start) Host.Start(scenes);
    }

    public EngineHost Host { get; }
    public HeadlessPlatform Platform { get; }
    public StubTransport Transport { get; }
    public string DataPath { get; }
    private bool OwnsData { get; }
    public DrawData Draw => Host.Draw;

    public void Step(float seconds = Frame) => Host.RunFrame(seconds);

    public void Steps(int frames, float seconds = Frame)
    {
        for (int i = 0; i < frames; i++) Host.RunFrame(seconds);
    }

    /// <summary>Steps frames until the condition holds; false when it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, float seconds = Frame)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Host.RunFrame(seconds);
        }
        return condition();
    }

    /// <summary>Steps frames, sleeping between them, until a real transfer or the condition is done.</summary>
    public bool StepUntilReal(Func<bool> condition, TimeSpan limit)
    {
        var end = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < end)
        {
            if (condition()) return true;
            Host.RunFrame(Frame);
            Thread.Sleep(5);
        }
        return condition();
    }

    /// <summary>A tap: pressed in one frame, released in the next (pixels from the top-left).</summary>
    public void Tap(float x, float y)
    {
        Platform.PressMouse(x, y);
        Step();
        Platform.ReleaseMouse();
        Step();
    }

    /// <summary>A key pressed in one frame and released in the next.</summary>
    public void PressAndRelease(Key key)
    {
        Platform.PressKey(key);
        Step();
        Platform.ReleaseKey(key);
        Step();
    }

    public string ActiveScene => Host.Scenes.GetActiveScene().name;

    public void Dispose()
    {
        if (!OwnsData) return;
        try { Directory.Delete(DataPath, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
