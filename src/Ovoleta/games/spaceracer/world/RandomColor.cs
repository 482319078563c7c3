using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>Paints its mesh in one colour of <see cref="Colors"/>, once, sharing one material per colour.</summary>
public sealed class RandomColor : Component
{
    private static readonly Dictionary<(Material, Color), Material> Painted = new();
    public Color[] Colors = Array.Empty<Color>();

    /// <summary>Whether the colour has been picked (a block merges its parts' meshes only after).</summary>
    public bool Chosen { get; private set; }

    // Once, not on every enable: a pooled block keeps what it chose when it first came out, as the
    // blocks of a run are reused rather than made again.
    protected override void Start()
    {
        Chosen = true;
        if (Colors.Length == 0 || GetComponent<MeshRenderer>() is not { sharedMaterial: { } basis } renderer) return;
        var colour = Colors[Random.Range(0, Colors.Length)];
        if (!Painted.TryGetValue((basis, colour), out var material))
        {
            material = new Material(basis) { color = colour, name = basis.name + " " + colour };
            Painted[(basis, colour)] = material;
        }
        renderer.sharedMaterial = material;
    }
}
