namespace Ovoleta.Hub;

/// <summary>How often a scratch cover uploads and measures its picture, in updates per second.</summary>
public enum RefreshRate
{
    _10_FPS = 10,
    _20_FPS = 20,
    _30_FPS = 30,
    _40_FPS = 40,
    _50_FPS = 50,
    _60_FPS = 60,
}
