namespace Engine;

/// <summary>The fog a pass's meshes are drawn in, as <see cref="RenderSettings"/> had it when the pass was made.</summary>
public readonly record struct PassFog(bool Enabled, FogMode Mode, Color Color, float Start, float End, float Density)
{
    /// <summary>
    /// How much of an object's own colour is left at <paramref name="distance"/> along the view (1 with no
    /// fog or up to the start, 0 from the end on): the backend's shader works out the same.
    /// </summary>
    public float Visibility(float distance)
    {
        if (!Enabled) return 1;
        float f = Mode switch
        {
            FogMode.Exponential => MathF.Exp(-Density * distance),
            FogMode.ExponentialSquared => MathF.Exp(-(Density * distance) * (Density * distance)),
            _ => End > Start ? (End - distance) / (End - Start) : (distance < End ? 1 : 0),
        };
        return Math.Clamp(f, 0, 1);
    }
}
