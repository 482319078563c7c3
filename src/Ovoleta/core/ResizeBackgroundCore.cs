using Engine;

namespace Ovoleta.Essentials;

/// <summary>Widens or narrows a background plane (lying in its local x-z plane) once, to the screen's aspect.</summary>
public abstract class ResizeBackgroundCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    public int calcWidth = 480;
    public int calcHeight = 800;
    /// <summary>Leaves the background alone on screens wider than the reference.</summary>
    public bool bestFit = true;

    protected override void Start()
    {
        float k = ScreenFit.BackgroundFactor(Screen.width, Screen.height, calcWidth, calcHeight, bestFit);
        var s = transform.localScale;
        transform.localScale = s with { X = s.X * k, Z = s.Z * k };
    }
}
