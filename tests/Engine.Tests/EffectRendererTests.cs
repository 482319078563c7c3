/*
 * Runs ParticleBurst and TrailRenderer in a headless host and checks their counts and, where a
 * camera is present, the meshes they draw. Each test builds a one-scene host, keeps the component
 * through a captured variable and advances time in steps of a sixtieth of a second. The expected
 * counts therefore come from multiplying seconds by 60.
 */
using System.Numerics;
using Engine.Headless;

namespace Engine.Tests;

public class EffectRendererTests
{
    [Fact]
    public void A_burst_flies_out_when_shown_and_is_gone_after_its_lifetime()
    {
        ParticleBurst? burst = null;
        using var test = new TestHost(new[]
        {
            new DelegateScene("A", s =>
            {
                s.Create<Camera>("Main Camera").tag = "MainCamera";
                burst = s.Create<ParticleBurst>("Sparkles");
                burst.burstCount = 12;
                burst.lifetime = 0.5f;
                // Hidden from the start, so the burst waits until the test shows it and the first
                // frame draws no mesh.
                burst.gameObject.SetActive(false);
            }),
        });
        test.Step();
        Assert.Equal(0, test.Draw.All.Count(c => c.Kind == DrawKind.Mesh));
        burst!.gameObject.SetActive(true);
        test.Step();
        Assert.Equal(12, burst.particleCount);
        // Single also proves that all 12 particles share one mesh.
        var mesh = test.Draw.All.Single(c => c.Kind == DrawKind.Mesh).Mesh!;
        // Each particle is a quad facing the camera: its four corners lie at one depth.
        Assert.Equal(mesh.vertices[0].Z, mesh.vertices[2].Z, 4);
        // The lifetime of 0.5 seconds is 30 steps; one more carries every particle past it.
        test.Steps(31);
        Assert.Equal(0, burst.particleCount);
        Assert.Equal(0, test.Draw.All.Count(c => c.Kind == DrawKind.Mesh));
    }

    public static TheoryData<float, float, int, bool> Streams => new()
    {
        // duration (0: none), seconds run, particles emitted at 60 a second, still emitting
        { 0, 1, 60, true },
        { 0.5f, 1, 30, false },
        { 0.5f, 0.25f, 15, true },
    };

    [Theory]
    [MemberData(nameof(Streams))]
    public void A_stream_emits_at_its_rate_and_a_timed_one_stops_itself_after_its_duration(float duration, float seconds, int emitted, bool still)
    {
        ParticleBurst? burst = null;
        using var test = new TestHost(new[]
        {
            new DelegateScene("A", s =>
            {
                burst = s.Create<ParticleBurst>("Smoke");
                burst.burstOnEnable = false;
                burst.rate = 60;
                // Particles outlive the run and the limit lies far above the expected count, so
                // the number alive equals the number emitted.
                burst.lifetime = 10;
                burst.maxParticles = 500;
                burst.duration = duration;
            }),
        });
        test.Step();
        burst!.emitting = true;
        test.Steps((int)MathF.Round(seconds * 60));
        // One particle either way is allowed for where the emission falls within a step.
        Assert.InRange(burst.particleCount, emitted - 1, emitted + 1);
        Assert.Equal(still, burst.emitting);
        if (still) return;
        // Switched on again, a timed stream runs its whole duration once more.
        burst.emitting = true;
        // 15 steps are half of the 0.5 second duration, so the stream still runs and has added 15
        // particles: 30 + 15 = 45, give or take one.
        test.Steps(15);
        Assert.True(burst.emitting);
        Assert.InRange(burst.particleCount, emitted + 14, emitted + 16);
    }

    [Fact]
    public void A_trail_keeps_the_path_of_its_object_for_its_time_only()
    {
        TrailRenderer? trail = null;
        using var test = new TestHost(new[]
        {
            new DelegateScene("A", s =>
            {
                s.Create<Camera>("Main Camera").tag = "MainCamera";
                trail = s.Create<TrailRenderer>("Trail");
                trail.time = 0.25f;
            }),
        });
        // Ten steps take about 0.17 seconds, less than the trail's 0.25, so each position is still
        // kept.
        for (int i = 0; i < 10; i++)
        {
            trail!.transform.position = new Vector3(i * 0.5f, 0, 0);
            test.Step();
        }
        Assert.Equal(10, trail!.positionCount);
        Assert.Single(test.Draw.All, c => c.Kind == DrawKind.Mesh);
        trail.emitting = false;
        // 20 steps are about 0.33 seconds; with no new points coming in, the last one has run out
        // by then.
        test.Steps(20);
        Assert.Equal(0, trail.positionCount);
    }
}
