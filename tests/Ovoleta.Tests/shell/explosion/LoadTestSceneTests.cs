/*
 * Runs the real first scene offline through ShellHost and checks that its ball explodes at once
 * for the speed measurement, and that a stored slow verdict prevents it. The burst is found by the
 * name the exploder gives it.
 */
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell.Explosion;

public class LoadTestSceneTests
{
    private const string Burst = PreAdScene.ExplodingObjectName + " (Mesh Explosion)";

    [Fact]
    public void The_first_scene_bursts_its_ball_in_the_first_frame_and_the_optimiser_removes_the_burst_in_the_tenth()
    {
        using var app = new ShellHost(online: false);
        app.Test.Step();
        Assert.Null(app.Host.Find(PreAdScene.ExplodingObjectName));
        var burst = app.Host.Find(Burst);
        Assert.NotNull(burst);
        var mesh = burst.GetComponent<MeshFilter>()!.sharedMesh!;
        // A burst has six vertices per triangle, so doubling fits only while the ball shares no
        // vertices between triangles.
        Assert.Equal(LoadTestArt.Ball.vertexCount * 2, mesh.vertexCount);
        Assert.Contains(app.Test.Draw.Passes.SelectMany(p => p.Commands), c => c.Mesh == mesh);

        // One frame has run already: the burst outlives frame nine and goes in frame ten.
        app.Test.Steps(8);
        Assert.False(burst.IsDestroyed);
        app.Test.Step();
        Assert.True(burst.IsDestroyed);
        Assert.Empty(app.Host.Log.Errors);
    }

    [Fact]
    public void On_a_machine_already_known_to_be_slow_the_ball_stays_whole()
    {
        using var app = new ShellHost(online: false, beforeStart: t =>
        {
            // The global object must exist before the first scene starts and survive its loading,
            // hence DontDestroyOnLoad.
            var global = t.Host.Instantiate(GlobalVariables.Template);
            global.name = GlobalVariables.ObjectName;
            global.GetComponent<GlobalVariables>()!.optimizeAppSlow = true;
            t.Host.Scenes.DontDestroyOnLoad(global);
        });
        app.Test.Steps(5);
        Assert.NotNull(app.Host.Find(PreAdScene.ExplodingObjectName));
        Assert.Empty(app.Host.FindAll(Burst));
    }
}
