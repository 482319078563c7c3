using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>A local scale picked once, each axis on its own between the two limits.</summary>
public sealed class RandomScaler : Component
{
    public Vector3 minScale = Vector3.One, maxScale = Vector3.One;

    /// <summary>Whether the size has been picked (a block merges its parts' meshes only after).</summary>
    public bool Chosen { get; private set; }

    // Once, not on every enable: a pooled block keeps what it chose when it first came out, as the
    // blocks of a run are reused rather than made again.
    protected override void Start()
    {
        Chosen = true;
        transform.localScale = new Vector3(
            minScale.X + (maxScale.X - minScale.X) * Random.Range(0f, 1f),
            minScale.Y + (maxScale.Y - minScale.Y) * Random.Range(0f, 1f),
            minScale.Z + (maxScale.Z - minScale.Z) * Random.Range(0f, 1f));
    }
}
