/*
 * Measures how many bytes a frame allocates once lists and caches have grown. Measure warms a
 * frame action up and then takes its allocation through Allocations.Fewest. Two tests step the
 * whole host and compare a crowded scene with a bare one, since a full frame may have a cost of
 * its own; the others drive only the timers, tweens or pool and demand exactly zero. Each test
 * also asserts that the measured work really took place, because an idle frame would pass as well.
 */
using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

/// <summary>
/// Timed calls, tweens and pools run every frame in a game; once warmed up their per-frame work must
/// leave nothing for the collector. Only their own steps are measured, not the rest of the frame.
/// </summary>
public class SteadyStateAllocationTests
{
    private sealed class Spawner : Component
    {
        public int Ticks;
        public void Tick() => Ticks++;
    }

    /// <summary>Holds data only, as the pooled parts of a game's blocks mostly do.</summary>
    private sealed class Idle : Component
    {
    }

    /// <summary>
    /// Counts three kinds of callback, so that the test can tell that the measured frames really
    /// passed over the components.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Updates, LateUpdates, Guis;
        protected internal override void Update() => Updates++;
        protected internal override void LateUpdate() => LateUpdates++;
        protected internal override void OnGUI() => Guis++;
    }

    [Fact]
    public void Thousands_of_idle_components_add_no_garbage_to_a_frame()
    {
        // Builds a fresh host for each size, so the two figures differ only by the idle
        // components.
        long PerFrame(int idle)
        {
            using var t = new TestHost(Scenes.Empty("First"));
            var counter = t.Host.CreateObject("Counter").AddComponent<Counter>();
            for (int i = 0; i < idle; i++)
            {
                var go = t.Host.CreateObject("Idle " + i);
                go.AddComponent<Idle>();
                // A pool keeps most of its copies switched off.
                if (i % 2 == 0) go.SetActive(false);
            }
            t.Step();
            // Measure gives the bytes for the whole batch of 20 frames, and the division brings
            // them back to one frame.
            long bytes = Measure(20, () => t.Step()) / 20;
            // The 30 warm-up frames alone take each counter past 20, so a lower count means that a
            // callback was skipped.
            Assert.True(counter.Updates > 20 && counter.LateUpdates > 20 && counter.Guis > 20, "the counter's callbacks were not all called");
            return bytes;
        }

        long bare = PerFrame(0), crowded = PerFrame(3000);
        // Copying the component list for each pass cost 24 kB a pass at this size.
        Assert.True(crowded - bare < 1024, $"a frame over 3,000 idle components allocates {crowded} bytes, one without them {bare}");
    }

    [Fact]
    public void A_lit_pass_of_hundreds_of_meshes_adds_no_garbage_to_a_frame()
    {
        long PerFrame(int meshes)
        {
            using var t = new TestHost(Scenes.Empty("First"));
            var cam = t.Host.CreateObject("Camera").AddComponent<Camera>();
            cam.orthographic = false;
            t.Host.CreateObject("Sun").AddComponent<Light>().type = LightType.Directional;
            // The cubes share one mesh and one material, so the scenes differ only in the number
            // of objects and draw commands.
            var cube = MeshPrimitives.Cube(1);
            var material = new Material(Material.FindShader("Standard")!);
            for (int i = 0; i < meshes; i++)
            {
                var go = t.Host.CreateObject("Cube " + i);
                go.AddComponent<MeshFilter>().sharedMesh = cube;
                go.AddComponent<MeshRenderer>().sharedMaterial = material;
                // Lays the cubes out in rows of 20 in front of the camera: number 45 lands at x =
                // 5 - 10 = -5 and y = 2 - 5 = -3. With 300 cubes x runs from -10 to 9 and y from
                // -5 to 9, and the count below needs them all to be drawn.
                go.transform.position = new Vector3(i % 20 - 10, i / 20 - 5, 20);
            }
            t.Step();
            long bytes = Measure(20, () => t.Step()) / 20;
            // One command per cube and one light in the pass prove that the measured frames drew
            // the scene; with no cubes the pass must still be there.
            Assert.Equal(meshes, t.Draw.Passes.Single().Commands.Count);
            Assert.Single(t.Draw.Passes[0].Lights);
            return bytes;
        }

        long bare = PerFrame(0), busy = PerFrame(300);
        // A new command list each frame, grown to 300 commands, was 150 kB.
        Assert.True(busy - bare < 1024, $"a frame of 300 meshes allocates {busy} bytes, one without them {bare}");
    }

    /// <summary>
    /// Returns the bytes for one run of the given number of frames, not per frame. The action is
    /// called many more times than that number, so it must be able to repeat without using anything
    /// up.
    /// </summary>
    private static long Measure(int frames, Action frame)
    {
        for (int i = 0; i < 30; i++) frame();   // warm-up: lists grow, caches fill, code is compiled
        return Allocations.Fewest(() =>
        {
            for (int i = 0; i < frames; i++) frame();
        });
    }

    [Fact]
    public void Repeating_timed_calls_allocate_nothing_per_frame()
    {
        using var t = new TestHost(Scenes.Empty("First"));
        var spawners = Enumerable.Range(0, 20).Select(i => t.Host.CreateObject("S" + i).AddComponent<Spawner>()).ToList();
        foreach (var s in spawners)
        {
            // Both calls name the same method at different intervals, so each spawner keeps two
            // timers going, 40 in all.
            s.InvokeRepeating(nameof(Spawner.Tick), 0, 0.01f);
            s.InvokeRepeating("Tick", 0.05f, 0.05f);
        }
        t.Step();

        long bytes = Measure(200, () =>
        {
            // Moves the clock and runs the timers directly; stepping the host would add the rest
            // of the frame to the figure.
            t.Host.Time.Advance(TestHost.Frame);
            t.Host.Invokes.Step();
        });

        Assert.Equal(0, bytes);
        // Guards against a zero that only means the timers never fired.
        Assert.True(spawners[0].Ticks > 200);
    }

    [Fact]
    public void Running_tweens_and_sequences_allocate_nothing_per_frame()
    {
        using var t = new TestHost(Scenes.Empty("First"));
        var tw = t.Host.Tweens;
        float value = 0;
        int loops = 0;
        for (int i = 0; i < 10; i++)
        {
            var parent = t.Host.CreateObject("P" + i).transform;
            var tr = t.Host.CreateObject("T" + i, parent).transform;
            // The outer tweens loop without end, so none finishes during the measurement and
            // leaves less work to measure.
            tw.Move(tr, new Vector3(i, 2, 0), 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
            tw.Scale(tr, 1.28f, 0.3f).SetLoops(-1, LoopType.Restart).SetEase(Ease.InOutBounce);
            tw.LocalRotate(parent, new Vector3(0, 0, -360), 1f).SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear);
            // The callbacks are created here, before measuring starts, so their closures are not
            // part of the figure.
            tw.To(0f, 1f, 0.2f, v => value = v).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).OnStepComplete(() => loops++);
            // One round lasts 0.65 seconds, four loops of 0.1 and then 0.25, so the measured
            // frames also cover the restart of a sequence with its nested loops.
            tw.Sequence()
                .Append(tw.To(6f, 18f, 0.1f, v => value = v).SetLoops(4, LoopType.Yoyo))
                .Append(tw.MoveY(tr, -3, 0.25f))
                .SetLoops(-1, LoopType.Restart);
            tw.ShakePosition(parent, 0.5f).SetLoops(-1);
        }
        t.Step();

        long bytes = Measure(300, () =>
        {
            t.Host.Time.Advance(TestHost.Frame);
            tw.Step();
        });

        Assert.Equal(0, bytes);
        Assert.True(loops > 100);
        // Ten rounds of six: move, scale, rotate, value, sequence and shake. The two tweens inside
        // a sequence are not counted separately, and the total also shows that none has ended.
        Assert.Equal(60, tw.Count);
    }

    [Fact]
    public void Spawning_and_despawning_a_warmed_up_pool_allocates_nothing()
    {
        using var t = new TestHost(Scenes.Empty("First"));
        var pool = t.Host.Pools.Create("Traffic");
        var car = new ObjectTemplate("Car", go => go.AddComponent<Spawner>());
        var cone = new ObjectTemplate("Cone", _ => { });
        // Eight copies of each match the most that are out at once, so a spawn can be served from
        // the resting ones.
        pool.Preload(car, 8);
        pool.Preload(cone, 8);
        var out1 = new Transform[8];
        var out2 = new Transform[8];
        int frame = 0;

        long bytes = Measure(200, () =>
        {
            frame++;
            for (int i = 0; i < 8; i++)
            {
                out1[i] = pool.Spawn(car, new Vector3(frame, i, 0), Quaternion.Identity);
                out2[i] = pool.Spawn(cone, new Vector3(i, frame, 0), Quaternion.Identity);
            }
            // Returns the copies only after all sixteen are out; giving each back at once would
            // use a single copy again and again.
            for (int i = 0; i < 8; i++)
            {
                if (!pool.IsSpawned(out1[i])) throw new InvalidOperationException("not live");
                pool.Despawn(out1[i]);
                pool.Despawn(out2[i]);
            }
        });

        Assert.Equal(0, bytes);
        // Still eight at rest after all the rounds, so every car came back and the pool did not
        // grow.
        Assert.Equal(8, pool.RestingCount(car));
    }
}
