using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Games.Pindora;

namespace Window.Scenes;

/// <summary>Boosters pressed in their lessons, so that what each does to the glass can be seen.</summary>
internal static class PindoraBoosterEffectStage
{
    /// <summary>The frame at which the stage presses its booster (a second in, at 60 frames a second).</summary>
    public const int PressFrame = 60;


    /// <summary>
    /// The DeleteSame lesson (group 1, level 11): a row of boxes with a neutral box, two obstacles, a bomb
    /// and a dynamite stick on top; the press clears the four of them and leaves the boxes.
    /// </summary>
    [Stage("Pindora delete same")]
    public static void DeleteSame(SceneBuilder scene) => PindoraStage.Build(scene, 1, 11, (host, container) =>
    {
        for (int i = 0; i < 6; i++) PindoraStage.Box(host, container, i, new Vector2(PindoraStage.SlotX(i), PindoraStage.FloorRowY));
        var clutter = new[] { PindoraTemplates.Neutral, PindoraTemplates.Obstacles1, PindoraBlastTemplates.Bomb, PindoraTemplates.Obstacles2, PindoraBlastTemplates.Dynamite };
        for (int i = 0; i < clutter.Length; i++)
        {
            var thing = host.Instantiate(clutter[i], container.transform);
            thing.SetActive(true);
            thing.transform.position = new Vector3(PindoraStage.SlotX(i) + 0.5f, PindoraStage.SecondRowY, 0);
        }
        host.CreateObject("Press").AddComponent<PressAt>().booster = "DeleteSame";
    });

    /// <summary>The Reorganize lesson (group 1, level 12): two rows of boxes whose colours the press deals anew.</summary>
    [Stage("Pindora reorganize")]
    public static void Reorganize(SceneBuilder scene) => PindoraStage.Build(scene, 1, 12, (host, container) =>
    {
        for (int i = 0; i < 6; i++)
        {
            PindoraStage.Box(host, container, i, new Vector2(PindoraStage.SlotX(i), PindoraStage.FloorRowY));
            PindoraStage.Box(host, container, (i + 3) % 6, new Vector2(PindoraStage.SlotX(i), PindoraStage.SecondRowY));
        }
        host.CreateObject("Press").AddComponent<PressAt>().booster = "Reorganize";
    });

    /// <summary>Presses its booster once, at <see cref="PressFrame"/>.</summary>
    private sealed class PressAt : Component
    {
        public string booster = "";

        protected override void Update()
        {
            if (Time.frameCount < PressFrame) return;
            Host.FindObjectOfType<ButtonsManager>()?.StartButtonAction(booster);
            enabled = false;
        }
    }
}
