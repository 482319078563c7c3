using System.Numerics;
using BrenvikFrollaInAppGameEssentials;
using Engine;
using Ovoleta;
using Ovoleta.Games.Tap;

namespace Window.Scenes;

/// <summary>
/// A real Frolla level with the spawner stopped: the stage puts rows of objects into the glass and taps them
/// through the level's tap handler, or winds the clock to its last second with a score that wins or loses.
/// </summary>
internal static class TapStage
{
    /// <summary>The frames of the stage's taps: a chain of five, the same again (a combo), then a lone object.</summary>
    public const int FirstTap = 60, SecondTap = 100, LoneTap = 140;

    [Stage("Tap chains")]
    public static void Chains(SceneBuilder scene) => Build(scene, 1, 12, director => director.taps = true);

    [Stage("Tap won")]
    public static void Won(SceneBuilder scene) => Build(scene, 1, 12, director => director.endScore = 820);

    [Stage("Tap lost")]
    public static void Lost(SceneBuilder scene) => Build(scene, 1, 12, director => director.endScore = 120);

    private static void Build(SceneBuilder scene, int group, int level, Action<Director> set)
    {
        OvoletaGame.Configure(scene.Host);
        GamePrefs.SetFileName(FrollaCopy.Profile.MiniGameName);
        LevelManager.SetCurrentGroup(scene.Host.Settings, group);
        LevelManager.SetCurrentLevelInCurrentGroup(scene.Host.Settings, level);
        TapGameScene<FrollaCopy, Frolla.FrollaSkin>.Build(scene);
        set(scene.Create<Director>("StageDirector"));
    }

    private sealed class Director : Component
    {
        public bool taps;
        public int endScore = -1;
        private readonly List<GameObject> _first = new(), _second = new(), _lone = new();

        protected override void Update()
        {
            var container = Find("Container");
            if (container == null) return;
            var game = Find("Main Camera")!.GetComponent<ClickDetectingCore<FrollaCopy>>()!;
            if (Time.frameCount == 2)
            {
                var spawner = container.GetComponent<SpawnerCore<FrollaCopy>>()!;
                spawner.enabled = false;
                spawner.StopAllCoroutines();
                if (taps)
                {
                    // A floor row of five pink, five blue on them, and a lone green on the right.
                    for (int i = 0; i < 5; i++)
                    {
                        _first.Add(Put(container, 2, new Vector2(-1.64f + i * 1.02f, TapTuning.GlassFloorY + 0.5f)));
                        _second.Add(Put(container, 0, new Vector2(-1.64f + i * 1.02f, TapTuning.GlassFloorY + 1.52f)));
                    }
                    _lone.Add(Put(container, 1, new Vector2(0.4f, TapTuning.GlassFloorY + 2.6f)));
                }
                else
                {
                    for (int i = 0; i < 10; i++) Put(container, i % 5, new Vector2(-1.64f + i % 5 * 1.02f, TapTuning.GlassFloorY + 0.5f + i / 5 * 1.02f));
                    var clock = Find("Time")!.GetComponent<WinLostCore<FrollaCopy>>()!;
                    clock.reactionTime = clock.levelTimer - 0.5f;
                    clock.counterScore = game.counterScore = endScore;
                }
            }
            if (Time.frameCount == FirstTap) Tap(game, _first);
            if (Time.frameCount == SecondTap) Tap(game, _second);
            if (Time.frameCount == LoneTap) Tap(game, _lone);
        }

        private static void Tap(ClickDetectingCore<FrollaCopy> game, List<GameObject> row)
        {
            if (row.Count > 0 && !row[0].IsDestroyed) game.Tap(row[0], row[0].transform.position);
        }

        private GameObject Put(GameObject container, int kind, Vector2 at)
        {
            var o = Host.Instantiate(TapGameScene<FrollaCopy, Frolla.FrollaSkin>.Kinds[kind], container.transform);
            o.transform.position = new Vector3(at, 0);
            if (o.GetComponent<Rigidbody>() is { } body) body.position = o.transform.position;
            return o;
        }
    }
}
