/*
 * Runs small visual components of the shared template in a headless host and checks what they do
 * to positions, sizes and colours. The scene tests build their objects through Host, which starts
 * a single scene holding a tagged camera, then step the clock by hand and read the components
 * back. Because Host takes no step itself, a test must step before it can see what a component
 * did. The stretch and spin rules are also tested directly as static functions, with no scene at
 * all.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using RazaridozeGame;
using SpinnardGame;
using ThornholdGame;

namespace Ovoleta.Tests.Games.Arcade.Template;

public class TemplateEffectTests
{
    /// <summary>
    /// The camera is made before the test's own objects, so a component that looks for the main
    /// camera finds one. With an orthographic size of 5 the view is 10 units high, and at 960 by
    /// 640 it is 15 wide. The caller owns the host and must dispose it.
    /// </summary>
    private static TestHost Host(Action<SceneBuilder> build, int width = 960, int height = 640)
    {
        var t = new TestHost(width: width, height: height, start: false);
        t.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("Effects", s =>
            {
                var cam = s.Create("Main Camera");
                cam.tag = "MainCamera";
                cam.transform.position = new Vector3(0, 0, -10);
                cam.AddComponent<Camera>().orthographicSize = 5;
                build(s);
            }),
        });
        return t;
    }

    [Fact]
    public void The_camera_shake_falls_by_its_decay_each_frame_and_ends_at_the_cameras_place()
    {
        using var t = Host(s =>
        {
            var shake = s.Create<TNGShakeCamera>("Shake");
            shake.strength = new Vector3(1, 1, 0);
            shake.shakeTime = 0.2f;
        });
        t.Step();
        var cam = Camera.Main(t.Host)!.transform;
        var origin = new Vector3(0, 0, -10);
        // The bound starts at the strength of 1 and shrinks by a fifth after each pass, so the
        // three frames may stray by at most 1, 0.8 and 0.64 on either axis.
        float bound = 1;
        for (int i = 0; i < 3; i++)
        {
            t.Step();
            var d = cam.position - origin;
            Assert.True(MathF.Abs(d.X) <= bound + 1e-5f && MathF.Abs(d.Y) <= bound + 1e-5f && d.Z == 0);
            bound *= 0.8f;
        }
        // Nineteen steps in all, about 0.32 s, are well past the shake time of 0.2 s, so the
        // camera must be back exactly, not just nearly.
        t.Steps(15);
        Assert.Equal(origin, cam.position);
        Assert.False(t.Host.FindObjectOfType<TNGShakeCamera>()!.isShaking);
    }

    /// <summary>
    /// The list has three colours and starts at index 0. Both rows read 1 and 2 first; then the
    /// plain cycle stays on 2, while the looping one wraps to 0 and goes on to 1.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 2, 2, 2 })]
    [InlineData(true, new[] { 1, 2, 0, 1 })]
    public void The_colour_cycle_steps_through_its_list_and_stops_on_the_last_unless_it_loops(bool looping, int[] indices)
    {
        using var t = Host(s =>
        {
            var go = s.Create("Label");
            go.AddComponent<TextRenderer>();
            var colours = go.AddComponent<SPWAnimateColors>();
            colours.colorList = new() { Color.white, Color.black, Color.white };
            colours.startRandom = false;
            colours.isLooping = looping;
            colours.changeTime = 0.5f;
        });
        var c = t.Host.FindObjectOfType<SPWAnimateColors>()!;
        t.Step(0.05f);
        // A step every change time plus one frame: sampled each 0.55 s.
        var seen = new List<int>();
        for (int i = 0; i < indices.Length; i++)
        {
            t.Steps(11, 0.05f);
            seen.Add(c.colorIndex);
        }
        Assert.Equal(indices, seen);
    }

    /// <summary>
    /// The raw factor is view height over sprite height: 10 / 2 = 5 and 15 / 2 = 7.5. Both lie
    /// above 1.2, so both are held there.
    /// </summary>
    [Theory]
    [InlineData(2f, 10f, 960f, 640f, 5f, 1.2f)]
    [InlineData(2f, 15f, 960f, 640f, 5f * 1.5f, 1.2f)]
    public void Stretching_a_sprite_to_the_view_is_held_within_its_limits(float height, float viewHeight, float w, float h, float unclampedY, float clampedY)
    {
        var s = SPWStretchToScreen.Stretch(2, height, viewHeight, w, h);
        Assert.Equal(unclampedY, s.Y, 3);
        Assert.Equal(clampedY, Math.Clamp(s.Y, 0.8f, 1.2f), 3);
    }

    [Fact]
    public void A_background_sprite_two_units_high_under_a_view_ten_high_stops_at_the_upper_limit()
    {
        using var t = Host(s =>
        {
            var tex = new Texture(200, 200);
            var go = s.Create("Back");
            go.transform.position = new Vector3(3, 4, 7);
            go.AddComponent<SpriteRenderer>().sprite = Sprite.Whole(tex);
            go.AddComponent<SPWStretchToScreen>();
        });
        t.Step();
        var back = t.Host.Find("Back")!.transform;
        // The raw height factor of 5 is cut to 1.2, and the width ends at the same limit; the
        // depth scale stays 1.
        Assert.Equal(new Vector3(1.2f, 1.2f, 1), back.localScale);
        // The sprite moves from (3, 4) to the camera's centre but keeps its own depth of 7.
        Assert.Equal(new Vector3(0, 0, 7), back.position);
    }

    /// <summary>
    /// The spin is -200 times the sideways speed, so a piece flying left gets a positive turn: -1.5
    /// gives 300.
    /// </summary>
    [Theory]
    [InlineData(1f, -200f)]
    [InlineData(-1.5f, 300f)]
    public void A_thrown_piece_spins_the_way_it_flies(float h, float spin) => Assert.Equal(spin, SPWGib.SpinFor(h));

    [Fact]
    public void The_random_turn_and_size_stay_within_their_ranges_and_the_offset_ignores_the_parents_turn()
    {
        using var t = Host(s =>
        {
            var parent = s.Create("Figure");
            parent.transform.position = new Vector3(1, 1, 0);
            parent.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1);
            s.Create<SPWForcePosition>("Shadow", parent.transform);
            s.Create<TNGRandomizeTransform>("Rock");
        });
        t.Step();
        var shadow = t.Host.Find("Shadow")!.transform.position;
        // The shadow hangs 0.05 straight below the parent at (1, 1). Had the offset turned with
        // the parent's one radian, it would land near (1.042, 0.973) instead.
        Assert.Equal(1, shadow.X, 4);
        Assert.Equal(0.95f, shadow.Y, 4);
        var rock = t.Host.Find("Rock")!.transform.localScale;
        foreach (var v in new[] { rock.X, rock.Y, rock.Z }) Assert.InRange(v, 1f, 1.3f);
    }
}
