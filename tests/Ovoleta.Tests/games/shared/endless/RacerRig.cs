using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Casual.Endless;

namespace Ovoleta.Tests.Games.Casual.Endless;

/// <summary>A racer scene with a player control whose run state the test sets by hand, stepped one physics step a frame.</summary>
internal sealed class RacerRig : IDisposable
{
    public readonly TestHost Test = new(start: false);
    public GameObject Player = null!;
    public TwoDEndlessPlayerControl Control = null!;

    public RacerRig(Action<SceneBuilder, GameObject> build, bool started = true)
    {
        Test.Host.Start(new[] { new DelegateScene("Endless Racer", b =>
        {
            Player = b.Create("Player");
            Player.tag = "Player";
            Control = Player.AddComponent<TwoDEndlessPlayerControl>();
            (Control.GameStarted, Control.parallaxbackgroundSpeed, Control.parallaxforegroundSpeed) = (started, 0.1f, 0.2f);
            build(b, Player);
        }) });
        Test.Step(Fixed);
    }

    public float Fixed => Test.Host.Time.fixedDeltaTime;

    public void FixedSteps(int n) => Test.Steps(n, Fixed);

    public SpawnPool Pool(string name) => Test.Host.Pools[name]!;

    /// <summary>A plain scrolling thing: no car factors unless given, and far from leaving.</summary>
    public static ObjectTemplate Scroller(string name, string pool, float leaveAt = 100, bool drift = false) => new(name, go =>
    {
        go.name = name;
        var s = go.AddComponent<ParallaxScroll>();
        (s.ObjectPoolName, s.DistanceToDestroy) = (pool, leaveAt);
        if (drift) go.AddComponent<enemycarcontrol>();
    });

    public void Dispose() => Test.Dispose();
}
