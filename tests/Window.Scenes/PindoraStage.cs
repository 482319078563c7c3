using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta;
using Ovoleta.Games.Pindora;

namespace Window.Scenes;

/// <summary>
/// The real Pindora level at a chosen group and level, with the spawner stopped, so that a stage can put
/// exactly what it wants to show into the glass; then the game runs as it would.
/// </summary>
internal static class PindoraStage
{
    /// <summary>Builds the level; <paramref name="place"/> runs on the first frame with "Container" and puts objects into it.</summary>
    public static void Build(SceneBuilder scene, int group, int level, Action<EngineHost, GameObject> place, bool spawning = false)
    {
        OvoletaGame.Configure(scene.Host);
        GamePrefs.SetFileName("Pindora");
        LevelManager.SetCurrentGroup(scene.Host.Settings, group);
        LevelManager.SetCurrentLevelInCurrentGroup(scene.Host.Settings, level);
        new PindoraGameScene().Build(scene);
        var director = scene.Create<StageDirector>("StageDirector");
        director.place = place;
        director.spawning = spawning;
    }

    /// <summary>World x of slot <paramref name="i"/> (0..5) of a stage's row across the glass floor.</summary>
    public static float SlotX(float i) => -2.2f + i * 1.05f;

    /// <summary>World y of a stage's floor row and of the row resting on it.</summary>
    public const float FloorRowY = -4.6f, SecondRowY = -3.5f;

    /// <summary>A box of colour <paramref name="kind"/> (palette order) at a point of the glass.</summary>
    public static GameObject Box(EngineHost host, GameObject container, int kind, Vector2 at, bool pyramid = false)
    {
        var box = host.Instantiate(PindoraTemplates.BoxOf(kind, pyramid), container.transform);
        box.transform.position = new Vector3(at, 0);
        return box;
    }

    private sealed class StageDirector : Component
    {
        public Action<EngineHost, GameObject>? place;
        public bool spawning;
        private bool _done;

        protected override void Update()
        {
            if (_done) return;
            _done = true;
            var container = Find("Container");
            if (container == null) return;
            if (!spawning && container.GetComponent<instantiate_script>() is { } spawner)
            {
                spawner.enabled = false;
                spawner.StopAllCoroutines();
            }
            place?.Invoke(Host, container);
        }
    }
}
