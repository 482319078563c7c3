using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Games.Pindora;

namespace Window.Scenes;

/// <summary>The specials tapped: the bomb bursts, the gift box drops more boxes, the super stone takes its colour.</summary>
internal static class PindoraTapStage
{
    /// <summary>The frame at which the stage taps its specials.</summary>
    public const int TapFrame = 60;

    /// <summary>
    /// A level of group 2: a bomb among pink boxes on the left, the gift box in the middle, a blue super
    /// stone with blue boxes on the right; all three are tapped at once.
    /// </summary>
    [Stage("Pindora taps")]
    public static void Taps(SceneBuilder scene) => PindoraStage.Build(scene, 2, 2, (host, container) =>
    {
        float Slot(int i) => PindoraStage.SlotX(i);
        const float floor = PindoraStage.FloorRowY, second = PindoraStage.SecondRowY;
        PindoraStage.Box(host, container, 2, new Vector2(Slot(0), floor));
        PindoraStage.Box(host, container, 2, new Vector2(Slot(1), floor));
        PindoraStage.Box(host, container, 1, new Vector2(Slot(2), floor));
        PindoraStage.Box(host, container, 0, new Vector2(Slot(4), floor));
        PindoraStage.Box(host, container, 0, new Vector2(Slot(5), floor));
        PindoraStage.Box(host, container, 0, new Vector2(Slot(5), second));
        var bomb = Put(host, container, PindoraBlastTemplates.Bomb, new Vector2(Slot(0), second));
        var gift = Put(host, container, PindoraTemplates.MoreObjectsGenerator, new Vector2(Slot(2), second));
        var stone = Put(host, container, PindoraTemplates.Superstones[0], new Vector2(Slot(4), second));
        var tapper = host.CreateObject("Tapper").AddComponent<TapAt>();
        tapper.targets = new[] { bomb, gift, stone };
    });

    private static GameObject Put(EngineHost host, GameObject container, ObjectTemplate template, Vector2 at)
    {
        var thing = host.Instantiate(template, container.transform);
        thing.SetActive(true);
        thing.transform.position = new Vector3(at, 0);
        return thing;
    }

    /// <summary>Taps its targets through the level's tap handler at <see cref="TapFrame"/>.</summary>
    private sealed class TapAt : Component
    {
        public GameObject[] targets = Array.Empty<GameObject>();

        protected override void Update()
        {
            if (Time.frameCount < TapFrame) return;
            var taps = Host.FindObjectOfType<clickdetecting_script>();
            foreach (var t in targets)
                if (!t.IsDestroyed) taps?.Tap(t);
            enabled = false;
        }
    }
}
