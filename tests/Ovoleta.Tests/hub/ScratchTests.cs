/*
 * Exercises the scratch-off covers, first alone and then inside the egg scene. The upper tests
 * build a bare ScratchIt through Cover, call its methods directly and count transparent pixels
 * with Cleared, so expected numbers follow from pixel geometry. The later ones start a HubHost,
 * usually wait for the covers, and then either drag the mouse or zero picture bytes by hand and
 * call Measure. The controller acts on a measure during a later frame, so those tests step the
 * host between changing a picture and asserting.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Hub;

public class ScratchTests
{
    /// <summary>A cover of 200 by 200 opaque pixels on a quad, prepared and ready to be scratched directly.</summary>
    private static (TestHost test, ScratchIt cover) Cover(bool interpolate)
    {
        // Filled in by the scene delegate while the host builds the scene, hence the
        // null-forgiving uses further down. The picture does not exist as soon as the component is
        // added, so the helper waits for IsPrepared before handing the cover out; callers can then
        // use Picture without a null check. The caller owns the returned host and must dispose it.
        ScratchIt? made = null;
        var test = new TestHost(new[]
        {
            new DelegateScene("Cover", s =>
            {
                s.Create<Camera>("Main Camera").tag = "MainCamera";
                var go = s.Create("Cover");
                go.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad(10, 10);
                var paper = new Texture(200, 200);
                Painter.Fill(paper, Color.red);
                go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.FindShader("Standard")!) { mainTexture = paper };
                made = go.AddComponent<ScratchIt>();
                made.interpolateMovement = interpolate;
            }),
        });
        Assert.True(test.StepUntil(() => made!.IsPrepared, 40));
        return (test, made!);
    }

    /// <summary>
    /// Walks the fourth byte of each four-byte pixel, the alpha, and counts the exact zeros. A
    /// pixel that was merely faded would not count.
    /// </summary>
    private static int Cleared(ScratchIt cover)
    {
        var p = cover.Picture!.Pixels;
        int n = 0;
        for (int i = 3; i < p.Length; i += 4) if (p[i] == 0) n++;
        return n;
    }

    /// <summary>
    /// The brush is 30 pixels square and reaches 15 below the point and 14 above it. At (0, 0) 15
    /// by 15 pixels remain on the picture, 225; at 199.5 the square starts at 184 and keeps 16
    /// columns and 16 rows, 256. At x 14.9 the left edge is -0.1, and the expected 30 columns
    /// require it to land on column 0, not on -1; at y 2 the rows run from -13 to 16, of which 17
    /// lie on the picture.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 225)]
    [InlineData(100f, 100f, 900)]
    [InlineData(199.5f, 199.5f, 256)]
    [InlineData(-20f, -20f, 0)]
    [InlineData(14.9f, 2f, 30 * 17)]
    public void A_stamp_clears_the_brush_square_around_the_point_and_only_what_lies_on_the_picture(float x, float y, int cleared)
    {
        var (test, cover) = Cover(interpolate: false);
        using (test)
        {
            cover.scratch(new Vector2(x, y));
            Assert.Equal(cleared, Cleared(cover));
        }
    }

    [Fact]
    public void A_stroke_fills_between_samples_but_a_jump_past_the_limit_or_a_move_of_two_pixels_clears_nothing()
    {
        var (test, cover) = Cover(interpolate: true);
        using (test)
        {
            // The first point clears nothing but becomes the start of the stroke. The move to y 2
            // is too short to stamp and must not shift that start: the last stroke is expected to
            // be filled from y 0.
            cover.scratch(new Vector2(150, 0));
            Assert.Equal(0, Cleared(cover));
            cover.scratch(new Vector2(150, 2));
            Assert.Equal(0, Cleared(cover));
            cover.scratch(new Vector2(150, 60));
            // Stamps one pixel apart from (150, 0) to (150, 57), the last one more than two pixels short of (150, 60).
            Assert.Equal(30 * (57 + 15), Cleared(cover));
        }
    }

    /// <summary>
    /// Full measure is reached at 35 percent of the picture: 14000 of 40000 pixels is 0.35 and
    /// gives 1.0. The measure is not capped there, so a wholly bare picture gives 1 / 0.35 = 2.857.
    /// Two decimals are compared, which leaves room for the sampling.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(14000, 1.0f)]
    [InlineData(40000, 2.857f)]
    public void The_measure_counts_the_sampled_alpha_that_is_gone_against_a_third_of_the_picture(int pixelsCleared, float measure)
    {
        var (test, cover) = Cover(interpolate: false);
        using (test)
        {
            // Zeroes four bytes a pixel from the start of the array, so the alpha goes together
            // with the colour. This bypasses scratch, and the result is therefore not known until
            // Measure is called.
            Array.Clear(cover.Picture!.Pixels, 0, pixelsCleared * 4);
            cover.Measure();
            Assert.Equal(measure, cover.ScratchCompleted, 2);
        }
    }

    /// <summary>
    /// The rows bared on both covers are added up. About 143.5 rows make a whole, so four tenths
    /// lies between 57 and 58 and one lies between 143 and 144. The last two cases split the same
    /// totals over both covers: 72 + 71 stays below one, 72 + 72 passes it.
    /// </summary>
    [Theory]
    [InlineData(57, 0, false, false)]
    [InlineData(58, 0, true, false)]
    [InlineData(143, 0, true, false)]
    [InlineData(144, 0, true, true)]
    [InlineData(72, 71, true, false)]
    [InlineData(72, 72, true, true)]
    public void The_buttons_pulse_past_four_tenths_and_the_covers_go_past_one(int rows1, int rows2, bool pulse, bool gone)
    {
        using var app = new HubHost(HubHost.EggScene);
        app.WaitForCovers();
        var c = app.Controller;
        foreach (var (cover, rows) in new[] { (c.sT1!, rows1), (c.sT2!, rows2) })
        {
            Array.Clear(cover.Picture!.Pixels, 0, rows * cover.Picture.width * 4);
            cover.Measure();
        }
        // The controller picks up the new measures in this frame and sets its flags; the covers
        // are looked for after one more step, which gives their removal a frame to take effect.
        app.Test.Step();
        Assert.Equal(pulse, c.ObjectPulseButtonL!.GetComponent<Animator>()!.GetBool(ScretchProgress.PulseParameter));
        Assert.Equal(pulse, c.isPlus);
        Assert.Equal(gone, c.isStopUpdateing);
        app.Test.Step();
        Assert.Equal(gone, app.Host.Find("Cover 1") == null);
    }

    [Fact]
    public void Rubbing_the_egg_with_the_mouse_clears_the_foil_fills_the_bar_and_bares_the_egg()
    {
        using var app = new HubHost(HubHost.EggScene);
        app.WaitForCovers();
        var bar = app.Host.Find("Progress")!.GetComponent<ProgressBar>()!;
        // Up to 33 horizontal strokes, ten pixels apart, stopping as soon as the controller says
        // the covers are done. The exact comparison with 200 works because multiples of ten are
        // represented exactly in a float; it looks at the bar after the fifth stroke, when it must
        // be neither empty nor full.
        for (float y = 160; y <= 480 && !app.Controller.isStopUpdateing; y += 10)
        {
            app.Drag(new Vector2(350, y), new Vector2(610, y));
            if (y == 200) Assert.InRange(bar.value, 0.01f, 0.99f);
        }
        Assert.True(app.Controller.isStopUpdateing);
        Assert.Equal(1f, bar.value);
        // Being done with the covers does not yet make the egg ready to split, so this is waited
        // for separately. By then the egg's collider must be exactly a SphereCollider with the
        // bare radius; IsType would reject a derived type or a missing collider.
        Assert.True(app.Test.StepUntil(() => app.Controller.isReadyToSplit, 70));
        Assert.IsType<SphereCollider>(app.Controller.egg!.GetComponent<Collider>());
        Assert.Equal(ScretchProgress.BareEggRadius, app.Controller.egg.GetComponent<SphereCollider>()!.radius);
        Assert.Contains(app.Host.Audio.Played, n => n == "tada");
        Assert.Contains(app.Host.Audio.Played, n => n.StartsWith("scratch", StringComparison.Ordinal));
    }

    [Fact]
    public void Rubbing_paper_that_is_already_bare_uploads_nothing_and_a_stroke_uploads_only_its_rows()
    {
        using var app = new HubHost(HubHost.EggScene);
        app.WaitForCovers();
        var picture = app.Controller.sT1!.Picture!;
        // Discards the rows changed so far, so that the next call reports nothing but the coming
        // stroke.
        picture.TakeChangedRows();
        app.Drag(new Vector2(380, 320), new Vector2(580, 320));
        long version = picture.Version;
        var (from, count) = picture.TakeChangedRows();
        Assert.True(version > 1);
        // The changed band must be at least one brush high, yet no more than half the picture,
        // which rules out an upload of the whole paper. The following check takes the middle pixel
        // of the band's first row and expects its alpha to be gone.
        Assert.InRange(count, EggSceneWorld.BrushSize, picture.height / 2);
        Assert.Equal(0, picture.Pixels[(from * picture.width + picture.width / 2) * 4 + 3]);
        // The middle of the paper bare, as after a good rub: rubbing there again changes nothing.
        Array.Clear(picture.Pixels, picture.Pixels.Length / 4, picture.Pixels.Length / 2);
        picture.Apply();
        version = picture.Version;
        app.Drag(new Vector2(440, 320), new Vector2(520, 320));
        Assert.Equal(version, picture.Version);
    }

    [Fact]
    public void A_tutorial_holds_the_scratching_until_a_new_tap_closes_it_and_shows_once_a_run()
    {
        using var app = new HubHost(HubHost.EggScene, tutorials: true);
        var tutorial = app.Controller.Tutorial1!;
        Assert.True(tutorial.activeSelf);
        app.WaitForCovers();
        // This drag is spent on closing the tutorial: the measure stays at zero although the
        // covers are ready. The identical drag after it does scratch, so the difference comes from
        // the tutorial and not from where the mouse went.
        app.Drag(new Vector2(380, 320), new Vector2(580, 320));
        Assert.Equal(0f, app.Controller.sT1!.ScratchCompleted, 2);
        Assert.False(tutorial.activeSelf);
        app.Drag(new Vector2(380, 320), new Vector2(580, 320));
        Assert.True(app.Controller.sT1!.ScratchCompleted > 0.01f);
        // Loads the scene again within the same host, which stands for the same run. The
        // controller is fetched anew afterwards because the earlier tutorial reference belongs to
        // the scene that was left.
        app.Host.Scenes.LoadScene(HubHost.EggScene);
        app.Test.Steps(2);
        Assert.False(app.Controller.Tutorial1!.activeSelf);
    }

    [Fact]
    public void The_stage_text_waits_while_a_tutorial_covers_the_egg_and_floats_once_it_closes()
    {
        using var app = new HubHost(HubHost.EggScene, tutorials: true);
        app.Test.Tap(10, 10);
        app.WaitForCovers();
        // Looks through the screen commands of the latest frame for one of the first stage's
        // texts. It sees what was really drawn, so a step is needed after a change before asking
        // again.
        bool Drawn() => app.Test.Draw.Screen.Any(s => s.command.Kind == DrawKind.Text && EggSceneUi.Stage1.Contains(s.command.Text));
        // Called directly to skip the rubbing. The tap at the start has already dealt with the
        // first tutorial, so the one that now covers the egg is the second.
        app.Controller.SkinOff();
        app.Test.Step();
        Assert.True(app.Controller.Tutorial2!.activeSelf);
        app.Test.Steps(120);
        Assert.False(Drawn());
        app.Test.Tap(10, 10);
        Assert.False(app.Controller.Tutorial2.activeSelf);
        app.Test.Step();
        Assert.True(Drawn());
    }

    [Fact]
    public void A_finger_still_down_from_before_the_tutorial_does_not_close_it_when_lifted()
    {
        using var app = new HubHost(HubHost.HubPage, tutorials: true);
        // The press is stepped once in the hub page so that it belongs to a frame before the egg
        // scene exists. The release then arrives with the tutorial open but without a press made
        // during it, and must be ignored; the full tap at the end shows that a fresh press and
        // release does close it.
        app.Test.Platform.PressMouse(1, 1);
        app.Test.Step();
        app.Host.Scenes.LoadScene(HubHost.EggScene);
        app.Test.Steps(3);
        app.Test.Platform.ReleaseMouse();
        app.Test.Steps(2);
        Assert.True(app.Controller.Tutorial1!.activeSelf);
        app.Test.Tap(10, 10);
        Assert.False(app.Controller.Tutorial1.activeSelf);
    }

    [Fact]
    public void The_first_press_of_a_rotate_button_stops_the_pulse_for_good_and_the_egg_turns_only_while_held()
    {
        using var app = new HubHost(HubHost.EggScene);
        app.WaitForCovers();
        var c = app.Controller;
        // With a width of 256 this bares 80 rows, enough to start the pulse (58) and too few to
        // remove the covers (144), so the buttons are still in use.
        Array.Clear(c.sT1!.Picture!.Pixels, 0, 80 * 256 * 4);
        c.sT1.Measure();
        app.Test.Step();
        var left = c.ObjectPulseButtonL!.GetComponent<RotateEgg>()!;
        var before = c.egg!.transform.rotation;
        left.OnPress(true);
        app.Test.Steps(30);
        Assert.True(RotateEgg.isRotation);
        left.OnPress(false);
        var turned = c.egg.transform.rotation;
        app.Test.Steps(30);
        Assert.Equal(turned, c.egg.transform.rotation);
        Assert.NotEqual(before, turned);
        // Half a second at 90 degrees a second, about the egg's long axis, which stays upright.
        Assert.Equal(45f, MathF.Acos(Math.Clamp(Quaternion.Dot(before, turned), -1, 1)) * 2 * MathUtil.Rad2Deg, 0);
        Assert.Equal(Vector3.UnitY.Y, Vector3.Transform(Vector3.UnitZ, turned).Y, 3);
        // Ten more rows raise the total to 90, still past the pulse threshold. The right button
        // must stay quiet even so, although the left one was pressed, so the stop covers both
        // buttons and outlasts new measures.
        Array.Clear(c.sT2!.Picture!.Pixels, 0, 10 * 256 * 4);
        c.sT2.Measure();
        app.Test.Step();
        Assert.False(c.ObjectPulseButtonR!.GetComponent<Animator>()!.GetBool(ScretchProgress.PulseParameter));
    }

    [Fact]
    public void The_back_key_goes_straight_to_the_hub_page_also_once_the_egg_is_bare()
    {
        // MakeReady brings the scene to the bare egg first, and the hub page is expected right
        // after the key is released, with no further step or tap.
        using var app = new HubHost(HubHost.EggScene);
        app.MakeReady();
        app.Test.PressAndRelease(Key.Escape);
        Assert.Equal(HubHost.HubPage, app.Scene);
    }

    /// <summary>
    /// Index 30 wraps to 6. For -1 the remainder operator of C# would give -1, so the expected 23
    /// calls for a modulo that wraps negative numbers upwards.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 6)]
    [InlineData(23, 23)]
    [InlineData(-1, 23)]
    public void The_covers_wear_the_paper_of_the_egg_index_modulo_24(int egg, int paper)
    {
        using var app = new HubHost(HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg));
        app.Test.Step();
        // Compares references, so FoilPapers must hand out the same texture object on each request
        // for a paper.
        Assert.Same(FoilPapers.Get(paper), app.Host.Find("Cover 1")!.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
    }
}
