using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// Draws a block's standing obstacles (<see cref="Parts"/>, children of the block that never move on
/// it) as one mesh in vertex colours, once each has picked its colour and size: a field of thirty blocks
/// then costs the renderer a hundred draws fewer. The parts keep their colliders; only their own
/// renderers are switched off.
/// </summary>
public sealed class BlockMerge : Component
{
    public readonly List<GameObject> Parts = new();

    /// <summary>The merged mesh once made.</summary>
    public GameObject? Merged { get; private set; }

    // Not in Start: the parts pick their colour and size in their own Start, which may come later. Once
    // merged the component steps no more.
    protected override void LateUpdate()
    {
        foreach (var part in Parts)
            if (part.GetComponent<RandomColor>() is { Chosen: false } || part.GetComponent<RandomScaler>() is { Chosen: false }) return;
        enabled = false;
        var merge = new MeshMerge(gameObject.name + " obstacles");
        foreach (var part in Parts)
        {
            var renderer = part.GetComponent<MeshRenderer>()!;
            var t = part.transform;
            merge.Add(part.GetComponent<MeshFilter>()!.sharedMesh!, renderer.sharedMaterial!.color, t.localPosition, t.localScale, t.localRotation);
            renderer.enabled = false;
        }
        var go = Host.CreateObject("Merged Obstacles", transform);
        go.AddComponent<MeshFilter>().sharedMesh = merge.Build();
        go.AddComponent<MeshRenderer>().sharedMaterial = SpaceRacerArt.Glow(Color.white);
        Merged = go;
    }
}
