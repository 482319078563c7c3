/*
 * Checks how a fade picks a see-through shader, waits, lowers the alpha of its own copy of the
 * material and then lets its object be destroyed. Fading builds a host with one object that
 * carries the renderer, the fade and the remover; the tests step frames and read the renderer's
 * current material. The frame counts rest on a 0.1 s wait, a 0.5 s fade and sixty frames a second.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell.Explosion;

public class FadeTests
{
    [Theory]
    [InlineData("Standard", "Transparent/Standard")]
    [InlineData("Unlit/Color", "Transparent/Unlit/Color")]
    [InlineData("Transparent/Standard", null)]   // see-through already
    [InlineData("Unlit/Texture", null)]          // no twin of that name
    public void A_shader_is_replaced_by_its_transparent_twin_of_the_same_name(string shader, string? twin)
        => Assert.Equal(twin, Fade.GetReplacementFor(Material.FindShader(shader)!)?.name);

    /// <summary>An object with one material, a fade of 0.1 s wait and 0.5 s fading, and the remover.</summary>
    private static (TestHost host, GameObject thing, Material shared) Fading(string shader, bool replace = true)
    {
        var shared = new Material(Material.FindShader(shader)!);
        GameObject? thing = null;
        var t = new TestHost(new SceneDefinition[]
        {
            new DelegateScene("Fading", s =>
            {
                thing = s.Create("Thing");
                thing.AddComponent<MeshRenderer>().sharedMaterial = shared;
                var fade = thing.AddComponent<Fade>();
                (fade.waitTime, fade.fadeTime, fade.replaceShaders) = (0.1f, 0.5f, replace);
                thing.AddComponent<DestroyOnFadeCompletion>();
            }),
        });
        // The scene callback has to run inside the TestHost constructor, or thing would still be
        // null here.
        return (t, thing!, shared);
    }

    [Theory]
    [InlineData("Standard", true, "Transparent/Standard")]
    [InlineData("Standard", false, "Standard")]
    [InlineData("Unlit/Texture", true, "Unlit/Texture")]   // no twin: it stays, and still fades
    public void After_its_wait_a_fade_lowers_the_alpha_over_its_time_and_then_its_object_goes(string shader, bool replace, string drawnWith)
    {
        var (t, thing, shared) = Fading(shader, replace);
        using var _ = t;
        t.Steps(6);
        // Six frames use up the wait: the renderer holds its own copy by now, but neither alpha
        // nor shader has changed.
        var own = thing.GetComponent<MeshRenderer>()!.sharedMaterial!;
        Assert.NotSame(shared, own);
        Assert.Equal(1, own.color.a);
        Assert.Equal(shader, own.shader.name);

        // 0.1 s of waiting and a quarter of a second of fading: halfway, within a frame's step.
        t.Steps(15);
        Assert.Equal(drawnWith, own.shader.name);
        // One frame takes about 0.033 off the alpha (1/60 s out of 0.5 s), so 0.04 allows a frame
        // either way.
        Assert.InRange(own.color.a, 0.5f - 0.04f, 0.5f + 0.04f);
        Assert.Equal((1f, 1f, 1f, 1f), (shared.color.r, shared.color.g, shared.color.b, shared.color.a));
        Assert.Equal(shader, shared.shader.name);

        // Wait and fade end at 0.6 s, frame 36: the object stands after 35 frames and is gone by
        // 38.
        t.Steps(14);
        Assert.False(thing.IsDestroyed);
        t.Steps(3);
        Assert.True(thing.IsDestroyed);
        Assert.Empty(t.Host.Log.Errors);
    }

    [Fact]
    public void A_material_without_a_colour_to_fade_ends_the_fade_with_an_error_and_its_object_stays()
    {
        var (t, thing, _) = Fading("Particles/Additive");
        using var __ = t;
        t.Steps(120);
        // Two seconds of frames log the message only once, so the fade gives up instead of
        // retrying each frame.
        Assert.Equal(new[] { "Material does not have a color property '_Color' so it cannot be faded." }, t.Host.Log.Errors);
        Assert.False(thing.IsDestroyed);
        Assert.Equal(1, thing.GetComponent<MeshRenderer>()!.sharedMaterial!.color.a);
    }
}
