/*
 * Follows a toy from its first showing to being thrown, then checks the collection built from such
 * toys. Toy sets up a configured host with one toy, and Alive runs it past the waking delay,
 * before which presses have no effect. Input goes through the platform's mouse, so it reaches the
 * toy frame by frame. The last two tests leave the single toy and look at the celebration and the
 * catalogue's pictures.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Hub;

public class ToyTests
{
    /// <summary>A toy shown in a plain scene (no egg scene controller), as the gift puts it.</summary>
    private static (TestHost test, Items toy) Toy(int id = 7, Action<SettingsStore>? settings = null)
    {
        Items? made = null;
        // The order matters: configure, write the settings, then start. The toy reads and writes
        // its collected state when it is shown, so a setting made after the start would come too
        // late. The id must be in the catalogue, as the lookup's result is not checked for null.
        var test = new TestHost(start: false, height: 640);
        OvoletaGame.Configure(test.Host);
        settings?.Invoke(test.Host.Settings);
        test.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("Toys", s =>
            {
                s.Create<Camera>("Main Camera").tag = "MainCamera";
                made = GiftFactory.Toy(s.Create("Toy"), ToyCatalog.Get(id)!);
            }),
        });
        test.Step();
        return (test, made!);
    }

    /// <summary>
    /// Turns the delay into steps, 1.8 s being 108; the two extra steps make up for the fraction
    /// lost in the cast and for the frame in which the toy wakes.
    /// </summary>
    private static void Alive(TestHost test) => test.Steps((int)(Items.WakeDelay * 60) + 2);

    [Fact]
    public void A_toy_counts_as_collected_when_shown_and_only_its_first_showing_makes_it_the_newest()
    {
        var (test, toy) = Toy(7, s => s.SetInt(Items.NewestKey, 3));
        using (test)
        {
            Assert.Equal((1, 7), (test.Host.Settings.GetInt("ItemCollected-7"), test.Host.Settings.GetInt(Items.NewestKey)));
            // Put back to 3 so that a second write of 7 would show. The listener is attached after
            // this line and therefore hears only what the toy writes: hiding and showing it stores
            // the collected mark again but leaves the newest alone.
            test.Host.Settings.SetInt(Items.NewestKey, 3);
            var written = new List<string>();
            test.Host.Settings.Written += written.Add;
            toy.gameObject.SetActive(false);
            toy.gameObject.SetActive(true);
            Assert.Equal(new[] { "ItemCollected-7" }, written);
            Assert.Equal(3, test.Host.Settings.GetInt(Items.NewestKey));
        }
    }

    [Fact]
    public void The_toy_stays_still_and_deaf_for_its_first_1_8_seconds_then_speaks_and_sways()
    {
        var (test, toy) = Toy();
        using (test)
        {
            var sway = toy.GetComponent<Animator>()!;
            Assert.False(sway.enabled);
            // This tap falls in the deaf time and must be dropped, not saved up: half a second
            // later no animation has been chosen. The 80 steps after that bring the total past the
            // 108 of the delay.
            test.Tap(480, 200);
            test.Steps(30);
            Assert.Equal(0, toy.CurrentAnimation);
            test.Steps(80);
            Assert.True(toy.isTouchEnable);
            Assert.True(sway.enabled);
            Assert.Contains(test.Host.Audio.Played, n => HubSounds.Voices.Contains(n));
        }
    }

    [Fact]
    public void Presses_step_through_the_animations_and_two_within_the_reaction_time_count_once()
    {
        var (test, toy) = Toy();
        using (test)
        {
            Alive(test);
            var player = toy.GetComponent<Animation>()!;
            var seen = new List<string>();
            for (int i = 0; i < 4; i++)
            {
                // The reaction waits 0.4 s, then the clips cross-fade over 0.3 s.
                test.Tap(480, 200);
                // 45 steps are 0.75 s, just over the 0.7 s of reaction and cross-fade. Single
                // throws unless exactly one clip is playing, so reading earlier would fail while
                // two clips still overlap.
                test.Steps(45);
                seen.Add(GiftFactory.Animations.Single(player.IsPlaying));
            }
            Assert.Equal(new[] { "Spin", "Wiggle", "Jump", "Spin" }, seen);
            // The two taps lie about 0.1 s apart, inside the 0.4 s reaction. Together they move
            // the toy one place on from Spin, to animation 2; counted separately they would have
            // taken it further.
            test.Tap(480, 200);
            test.Steps(6);
            test.Tap(480, 200);
            test.Steps(40);
            Assert.Equal(2, toy.CurrentAnimation);
        }
    }

    /// <summary>
    /// The limit is strict: 120 pixels do not throw, 121 do, and downwards counts like upwards. In
    /// a window 640 high the lowest quarter begins 480 from the top, so the drag from 600 is
    /// refused despite its 300 pixels.
    /// </summary>
    [Theory]
    [InlineData(400f, 120f, false)]
    [InlineData(400f, 121f, true)]
    [InlineData(400f, -121f, true)]
    [InlineData(600f, -300f, false)]
    public void A_drag_longer_than_120_pixels_throws_the_toy_unless_it_began_in_the_lowest_quarter(float fromTop, float up, bool thrown)
    {
        var (test, toy) = Toy();
        using (test)
        {
            Alive(test);
            // Press, move and release are separated by steps so that the toy sees each in a frame
            // of its own.
            test.Platform.PressMouse(480, fromTop);
            test.Step();
            test.Platform.MoveMouse(480, fromTop - up);
            test.Step();
            test.Platform.ReleaseMouse();
            test.Steps(2);
            Assert.Equal(thrown, toy.isThrowStarted);
            if (!thrown) return;
            var start = toy.transform.position;
            test.Steps(120);
            Assert.True(toy.transform.position.Z > start.Z + 100);
            Assert.Contains(test.Host.Audio.Played, n => n == "whoosh");
        }
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(24, false)]
    public void The_celebration_plays_only_with_all_25_toys_collected(int collected, bool plays)
    {
        // Collects ids from 1 upwards, so with 24 it is toy 25 that is missing.
        using var app = new HubHost(settings: s => { for (int i = 1; i <= collected; i++) s.SetInt(Items.CollectedKey + i, 1); });
        app.Host.Find("My Toys")!.GetComponent<Button>()!.Click();
        app.Test.Steps(60 * 8);
        var stars = app.Host.FindAllContaining("Hooray Star");
        // Compares with however many stars the scene holds: after eight seconds either all of them
        // are showing, with one fanfare each, or none has appeared and no fanfare was played.
        Assert.Equal(plays ? stars.Count : 0, stars.Count(s => s.activeSelf));
        Assert.Equal(plays ? stars.Count : 0, app.Host.Audio.Played.Count(n => n == "fanfare"));
    }

    [Fact]
    public void Every_toy_has_a_picture_that_shows_it_and_a_darker_one_while_it_is_missing()
    {
        foreach (var toy in ToyCatalog.Toys)
        {
            var picture = ToyPictures.Of(toy.Id);
            int opaque = 0;
            // Counts nearly opaque pixels. Between an eighth and nine tenths of the square must be
            // covered, which rules out both an empty picture and a filled block.
            for (int i = 3; i < picture.Pixels.Length; i += 4) if (picture.Pixels[i] > 200) opaque++;
            Assert.InRange(opaque, ToyPictures.Size * ToyPictures.Size / 8, ToyPictures.Size * ToyPictures.Size * 9 / 10);
            Assert.NotEqual(picture.Pixels, ToyPictures.SilhouetteOf(toy.Id).Pixels);
        }
        Assert.Equal(Enumerable.Range(1, 25), ToyCatalog.Toys.Select(t => t.Id));
    }
}
