/*
 * Checks the split between a renderer's shared materials and its own: OwnMaterials swaps the
 * renderer's slots for copies, after which sharedMaterial returns the copy too. A second test
 * checks which properties a material reports for its shader.
 */
using Engine.Headless;

namespace Engine.Tests;

public sealed class OwnMaterialsTests
{
    [Fact]
    public void A_renderer_s_own_materials_are_copies_made_once_that_leave_the_shared_ones_and_other_renderers_alone()
    {
        using var t = new TestHost(new SceneDefinition[] { new DelegateScene("3D", s =>
        {
            var shared = new Material(Material.FindShader("Standard")!) { color = Color.red };
            var slots = new Material?[] { shared, null };
            // Both renderers get the same array, so a copy written into that array instead of into
            // A's own slots would show up in B.
            s.Create("A").AddComponent<MeshRenderer>().sharedMaterials = slots;
            s.Create("B").AddComponent<MeshRenderer>().sharedMaterials = slots;
        }) });
        var a = t.Host.Find("A")!.GetComponent<MeshRenderer>()!;
        var b = t.Host.Find("B")!.GetComponent<MeshRenderer>()!;
        // Read from B, which never asks for its own materials, so this stays the uncopied one.
        var shared = b.sharedMaterial!;

        var own = a.OwnMaterials();
        Assert.NotSame(shared, own[0]);
        // An empty slot stays empty and keeps its index.
        Assert.Null(own[1]);
        Assert.Equal(Color.red, own[0]!.color);
        Assert.Same(own[0], a.OwnMaterials()[0]);
        Assert.Same(own[0], a.sharedMaterial);
        own[0]!.color = Color.blue;
        Assert.Equal(Color.red, shared.color);
        Assert.Same(shared, b.sharedMaterial);
    }

    [Theory]
    [InlineData("Standard", "_Color", true)]
    [InlineData("Standard", "_MainTex", true)]
    [InlineData("Unlit/Color", "_MainTex", false)]
    [InlineData("Particles/Additive", "_Color", false)]
    [InlineData("Particles/Additive", "_TintColor", true)]
    public void A_material_offers_the_colour_and_texture_properties_its_shader_has(string shader, string property, bool has)
        => Assert.Equal(has, new Material(Material.FindShader(shader)!).HasProperty(property));
}
