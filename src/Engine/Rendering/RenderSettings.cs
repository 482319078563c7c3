namespace Engine;

/// <summary>
/// A scene's look beyond its objects: the fog of the 3D mesh pass. Each host has one; loading a scene puts
/// it back to the defaults (no fog), so that one game's fog never reaches the next scene.
/// </summary>
public sealed class RenderSettings
{
    public bool fog;
    public FogMode fogMode = FogMode.Linear;
    public Color fogColor = new(0.5f, 0.5f, 0.5f);
    /// <summary>Linear fog: the distance from the camera where it starts and where it hides everything.</summary>
    public float fogStartDistance;
    public float fogEndDistance = 300f;
    /// <summary>Exponential fog: how fast it thickens per world unit.</summary>
    public float fogDensity = 0.01f;

    /// <summary>Back to the defaults; called as a scene is loaded.</summary>
    public void Reset()
    {
        fog = false;
        fogMode = FogMode.Linear;
        fogColor = new Color(0.5f, 0.5f, 0.5f);
        fogStartDistance = 0;
        fogEndDistance = 300f;
        fogDensity = 0.01f;
    }

    internal PassFog ToPass() => new(fog, fogMode, fogColor, fogStartDistance, fogEndDistance, fogDensity);
}
