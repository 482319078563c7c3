/*
 * Steps small scenes frame by frame to check a camera that follows a target along x and an object
 * that removes itself after a delay, both with their fields set in the scene builder before the
 * first step.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Casual.Endless;

namespace Ovoleta.Tests.Games.Casual.Endless;

/// <summary>The endless game's small helpers: the camera that keeps its distance and the timed removal.</summary>
public class UtilityTests
{
    [Fact]
    public void The_camera_keeps_its_starting_x_distance_to_the_runner_and_its_own_height()
    {
        using var t = new TestHost(start: false);
        GameObject? runner = null;
        CameraFollow? follow = null;
        t.Host.Start(new[] { new DelegateScene("Endless", b =>
        {
            runner = b.Create("Player");
            runner.transform.position = new Vector3(2, 1, 0);
            follow = b.Create<CameraFollow>("Main Camera");
            follow.transform.position = new Vector3(5, 0.5f, -10);
            follow.targetObject = runner;
        }) });
        // The first step lets the camera take its distance, 5 - 2 = 3, before the runner jumps.
        // Afterwards x must be 42 + 3 = 45, while y and z stay.
        t.Step();
        runner!.transform.position = new Vector3(42, 3, 0);
        t.Step();
        Assert.Equal(new Vector3(45, 0.5f, -10), follow!.transform.position);
    }

    /// <summary>
    /// The frame counts lie ten on either side of sixty per second of waiting, so the exact frame
    /// of removal is left open.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 50, true)]
    [InlineData(1.0f, 70, false)]
    [InlineData(3.0f, 170, true)]
    [InlineData(3.0f, 190, false)]
    public void An_object_goes_its_wait_time_after_its_start(float wait, int frames, bool alive)
    {
        using var t = new TestHost(start: false);
        t.Host.Start(new[] { new DelegateScene("Endless", b => b.Create<EndlessDestroyAfterTime>("BeeDie").waitTime = wait) });
        t.Steps(frames);
        Assert.Equal(alive, t.Host.FindAll("BeeDie").Count == 1);
    }
}
