namespace Engine;

/// <summary>
/// A light that shines along its object's forward (+z), an even light from everywhere, or a lamp at a
/// point, whose glow an effect draws from its range (the lit materials take no light from it).
/// </summary>
public enum LightType { Directional, Ambient, Point }

/// <summary>
/// Light for the lit ("Standard") materials. Every pass takes the first <see cref="CameraPass.MaxLights"/>
/// enabled directional lights in creation order (lamps at a point give none) and the sum of the ambient ones; with no ambient light
/// the scene gets <see cref="DefaultAmbient"/>, so that a side facing away from the sun is not black.
/// </summary>
public sealed class Light : Component
{
    public static readonly Color DefaultAmbient = new(0.3f, 0.3f, 0.33f);

    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;
    /// <summary>How far (world units) the light is meant to reach; kept for effects that flicker it, not used in shading.</summary>
    public float range = 10f;
}
