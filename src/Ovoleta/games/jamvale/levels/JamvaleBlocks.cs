using Engine;
using BrenvikInApp_Jamvale;

namespace Ovoleta.Games.Jamvale;

/// <summary>The flat block templates of the loader: a block with its plane picture as first child, off until the planes are shown.</summary>
public static class JamvaleBlocks
{
    private static readonly Lazy<Mesh> Quad = new(() => MeshPrimitives.Quad(1, 1));
    private static readonly Lazy<Material> PlanePaint = new(() => new Material(Material.FindShader("Unlit/Color")!) { name = "block plane" });

    public static ObjectTemplate Target { get; } = new("MainBlock Cell", Build);
    public static ObjectTemplate Horizontal { get; } = new("BlockH Cell", Build);
    public static ObjectTemplate Vertical { get; } = new("BlockV Cell", Build);

    private static void Build(GameObject root)
    {
        root.layer = JamvaleTuning.BlocksLayer;
        var plane = root.Host.CreateObject("Plane", root.transform);
        plane.layer = JamvaleTuning.BlocksLayer;
        plane.AddComponent<MeshFilter>().sharedMesh = Quad.Value;
        var r = plane.AddComponent<MeshRenderer>();
        r.sharedMaterial = PlanePaint.Value;
        r.enabled = false;
        root.AddComponent<Block>();
    }
}
