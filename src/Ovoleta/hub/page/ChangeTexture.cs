using Engine;

namespace Ovoleta.Hub;

/// <summary>Puts one picture, chosen at random when its object starts, on two renderers.</summary>
public sealed class ChangeTexture : Component
{
    public MeshRenderer? m1, m2;
    public List<Texture> Textures = new();

    protected override void Start()
    {
        if (Textures.Count == 0) return;
        var pick = Textures[Random.Range(0, Textures.Count)];
        foreach (var r in new[] { m1, m2 })
            if (r?.sharedMaterial != null) r.sharedMaterial.mainTexture = pick;
    }
}
