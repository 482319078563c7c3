using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>A toy's name and its parts, put together with small helpers for the usual faces and limbs.</summary>
public sealed class ToyRecipe(int id, string name)
{
    private readonly List<ToyPart> _parts = new();

    public int Id { get; } = id;
    public string Name { get; } = name;
    public IReadOnlyList<ToyPart> Parts => _parts;
    /// <summary>Which of the toy sounds it makes (an index into the toy clips).</summary>
    public int Voice { get; set; }

    public ToyRecipe Ball(float x, float y, float z, float rx, float ry, float rz, Color c, float tilt = 0) => Add(ToyShape.Ball, x, y, z, rx, ry, rz, c, tilt);
    public ToyRecipe Ball(float x, float y, float z, float r, Color c) => Add(ToyShape.Ball, x, y, z, r, r, r, c, 0);
    public ToyRecipe Box(float x, float y, float z, float hx, float hy, float hz, Color c, float tilt = 0) => Add(ToyShape.Box, x, y, z, hx, hy, hz, c, tilt);
    public ToyRecipe Rod(float x, float y, float z, float r, float hy, Color c, float tilt = 0) => Add(ToyShape.Rod, x, y, z, r, hy, r, c, tilt);

    /// <summary>Two eyes (white with a dark pupil and a glint) centred at (x, y), in front of z.</summary>
    public ToyRecipe Eyes(float x, float y, float z, float spread, float size)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            Ball(x + side * spread, y, z, size, Color.white);
            Ball(x + side * spread, y - size * 0.1f, z - size * 0.55f, size * 0.55f, HubPalette.Ink);
            Ball(x + side * spread + size * 0.2f, y + size * 0.15f, z - size * 0.95f, size * 0.16f, Color.white);
        }
        return this;
    }

    /// <summary>Pink cheeks beside a face's centre.</summary>
    public ToyRecipe Cheeks(float x, float y, float z, float spread, float size)
        => Ball(x - spread, y, z, size, size * 0.7f, size * 0.4f, Color.Rgb(255, 150, 170)).Ball(x + spread, y, z, size, size * 0.7f, size * 0.4f, Color.Rgb(255, 150, 170));

    private ToyRecipe Add(ToyShape shape, float x, float y, float z, float hx, float hy, float hz, Color c, float tilt)
    {
        _parts.Add(new ToyPart(shape, new Vector3(x, y, z), new Vector3(hx, hy, hz), c, tilt));
        return this;
    }
}
