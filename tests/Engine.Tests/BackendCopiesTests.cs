using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

/// <summary>
/// The backend's copies of pictures, kept as a window's backend keeps them: every frame's drawn pictures
/// are used or copied, and stale copies swept at each scene load and once a second.
/// </summary>
public sealed class BackendCopiesTests
{
    /// <summary>Pictures held as games hold their generated art: in static caches that outlive the scenes.</summary>
    private static readonly Texture Board = new(8, 8, "board"), Tiles = new(8, 8, "tiles"), Arrows = new(8, 8, "arrows");

    private sealed class Backend(TestHost t)
    {
        /// <summary>The copies are the pictures' names: a copy must not hold its picture, or it could never go.</summary>
        public readonly BackendCopies<string> Copies = new();
        public readonly List<string> Freed = new();
        /// <summary>
        /// Starting at -1 makes the first frame count as a scene change, so it sweeps at once.
        /// </summary>
        private int _scene = -1;
        private double _lastSweep;

        public double Now => t.Host.Time.realtimeSinceStartupAsDouble;

        public void Frame()
        {
            t.Step();
            var draw = t.Draw;
            bool moved = draw.SceneLoads != _scene;
            _scene = draw.SceneLoads;
            // Uses are recorded before the sweep below; the other way round, a picture drawn again
            // in this very frame could be swept as stale.
            foreach (var c in draw.All)
                if (c.Texture is { } picture && !Copies.TryUse(picture.Id, Now, _scene, out _))
                    Copies.Add(picture.Id, picture, picture.name, Now, _scene);
            if (moved || Now - _lastSweep > 1)
            {
                _lastSweep = Now;
                Copies.Sweep(Now, _scene, Freed.Add);
            }
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) Frame();
        }

        /// <summary>
        /// The default of 120 frames is two seconds, long enough for a timed sweep to follow the
        /// one made at the load.
        /// </summary>
        public void Load(string scene, int frames = 120)
        {
            t.Host.Scenes.LoadScene(scene);
            Frames(frames);
        }

        /// <summary>
        /// Copies are compared by name though they are keyed by Id, so the pictures in these tests
        /// need distinct names.
        /// </summary>
        public bool Holds(Texture picture) => Copies.All.Contains(picture.name);
    }

    private static void Sprite(SceneBuilder s, string name, Texture picture)
    {
        var r = s.Create<SpriteRenderer>(name);
        r.sprite = new Sprite(picture, new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f), 8);
    }

    private static SceneDefinition[] Games(Func<Texture>? made = null) => new[]
    {
        Scenes.One("Puzzle", s => { s.Create<Camera>("Main Camera"); Sprite(s, "board", Board); Sprite(s, "arrows", Arrows); }),
        Scenes.One("Tiles", s => { s.Create<Camera>("Main Camera"); Sprite(s, "tiles", Tiles); Sprite(s, "arrows", Arrows); }),
        Scenes.One("Made", s => { s.Create<Camera>("Main Camera"); Sprite(s, "made", made?.Invoke() ?? new Texture(8, 8, "made")); Sprite(s, "arrows", Arrows); }),
        Scenes.One("Plain", s => s.Create<Camera>("Main Camera")),
    };

    [Fact]
    public void A_static_picture_of_a_scene_two_loads_back_is_given_back_while_the_previous_scene_and_the_shared_one_stay()
    {
        using var t = new TestHost(Games());
        var backend = new Backend(t);
        backend.Frames(60);
        Assert.True(backend.Holds(Board));

        backend.Load("Tiles");
        // Going back to the scene before draws at once: its copies are still there.
        Assert.DoesNotContain("board", backend.Freed);
        Assert.True(backend.Holds(Board));

        backend.Load("Plain");
        Assert.Contains("board", backend.Freed);
        Assert.False(backend.Holds(Board));
        // Drawn by the scene before this one.
        Assert.DoesNotContain("tiles", backend.Freed);

        backend.Load("Tiles");
        // The arrows drawn by every game but the last stayed; the tiles, copied again, are held.
        Assert.DoesNotContain("arrows", backend.Freed);
        Assert.True(backend.Holds(Tiles));
        Assert.True(backend.Holds(Arrows));
    }

    [Fact]
    public void A_scene_that_only_passes_on_within_a_second_costs_the_scene_before_it_nothing()
    {
        using var t = new TestHost(Games());
        var backend = new Backend(t);
        backend.Frames(60);
        backend.Load("Plain", frames: 10);
        // The board is now two loads back, but it was last drawn only about 20 frames ago, a third
        // of a second. Sixty frames more take it past a second, and a timed sweep frees it.
        backend.Load("Tiles", frames: 10);
        Assert.DoesNotContain("board", backend.Freed);
        backend.Frames(60);
        Assert.Contains("board", backend.Freed);
    }

    [Fact]
    public void A_picture_made_by_its_scene_is_given_back_once_it_is_gone_even_while_the_next_scene_would_keep_it()
    {
        using var t = new TestHost(Games());
        var backend = new Backend(t);
        // A weak reference lets the test watch the picture without keeping it alive.
        var made = new WeakReference<Texture>(null!);
        LoadMade(t, backend, made);
        // These frames also replace the draw commands of the old scene, which hold the picture,
        // before the collection is forced.
        backend.Load("Plain", frames: 30);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(made.TryGetTarget(out var _2), "the scene's picture is still held by something");
        // Seventy frames exceed the one-second sweep interval. Both pictures were last drawn by
        // the previous scene; only the one whose owner was collected goes, while the static arrows
        // stay.
        backend.Frames(70);
        Assert.Contains("made", backend.Freed);
        Assert.True(backend.Holds(Arrows));
    }

    /// <summary>
    /// Kept out of line so that the strong references used here end with this call; inlined, they
    /// could stay on the caller's stack and keep the picture from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoadMade(TestHost t, Backend backend, WeakReference<Texture> made)
    {
        backend.Load("Made", frames: 30);
        made.SetTarget(t.Draw.All.Single(c => c.Texture?.name == "made").Texture!);
        Assert.Contains("made", backend.Copies.All);
    }

    [Fact]
    public void A_copy_in_use_stays_though_its_owner_is_gone_and_goes_at_the_first_sweep_after_its_use_ends()
    {
        var copies = new BackendCopies<string>();
        AddOwnerless(copies);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        bool sounding = true;
        // The copy was added at 29.5 in the same scene 5, so neither age nor scene makes it stale.
        // Only its dead owner speaks for freeing it, and the busy answer holds that back.
        copies.Sweep(30, scene: 5, _ => { }, busy: _ => sounding);
        Assert.Equal(new[] { "jingle" }, copies.All);
        sounding = false;
        var freed = new List<string>();
        copies.Sweep(30, scene: 5, freed.Add, busy: _ => sounding);
        Assert.Equal(new[] { "jingle" }, freed);
        Assert.Empty(copies.All);
    }

    /// <summary>
    /// The owner is unreachable as soon as this returns, and keeping the call out of line leaves no
    /// reference to it in the test's own frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddOwnerless(BackendCopies<string> copies) => copies.Add(1, new object(), "jingle", now: 29.5, scene: 5);
}
