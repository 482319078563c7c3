using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>The hub scenes' light: a warm sun from the upper left and in front, and a soft fill so that shaded sides stay bright.</summary>
internal static class HubLights
{
    public static void Add(SceneBuilder scene)
    {
        var sun = scene.Create<Light>("Directional Light");
        sun.color = Color.Rgb(255, 246, 230);
        sun.intensity = 0.85f;
        sun.transform.position = new Vector3(-30, 40, -60);
        ScretchProgress.LookAt(sun.transform, Vector3.Zero);
        var fill = scene.Create<Light>("Ambient Light");
        fill.type = LightType.Ambient;
        fill.color = Color.Rgb(190, 185, 215);
        fill.intensity = 0.55f;
    }

    /// <summary>A lit material of its own for one egg, so that a paper or skin put on it shows on that egg only.</summary>
    public static Material EggMaterial(Texture? paper, Color tint) =>
        new(Material.FindShader("Standard")!) { mainTexture = paper, color = tint, name = "egg foil" };
}
