using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;

namespace Window.Scenes;

internal static class PindoraBoosterStage
{
    /// <summary>The second of the level the stage jumps to: Minimize and Identical are open, the other three closed.</summary>
    public const float Second = 21f;

    /// <summary>
    /// A level of group 2 with two rows of boxes in the glass, jumped to second 21 of its bar's clock,
    /// where Minimize and Identical are open and the other three closed; Identical is pressed, so the
    /// coloured boxes glow.
    /// </summary>
    [Stage("Pindora boosters")]
    public static void Boosters(SceneBuilder scene) => PindoraStage.Build(scene, 2, 3, (host, container) =>
    {
        for (int i = 0; i < 6; i++)
        {
            PindoraStage.Box(host, container, i, new Vector2(PindoraStage.SlotX(i), PindoraStage.FloorRowY));
            PindoraStage.Box(host, container, (i + 2) % 6, new Vector2(PindoraStage.SlotX(i), PindoraStage.SecondRowY));
        }
        var bar = host.FindObjectOfType<ButtonsManager>();
        if (bar == null) return;
        bar.reactionTime = Second;
        host.CreateObject("PressIdentical").AddComponent<PressLater>().bar = bar;
    });

    /// <summary>The Identical tutorial (group 1, level 9): the button open from the start and a hand gliding to it.</summary>
    [Stage("Pindora booster hint")]
    public static void Hint(SceneBuilder scene) => PindoraStage.Build(scene, 1, 9, (host, container) =>
    {
        for (int i = 0; i < 5; i++) PindoraStage.Box(host, container, i, new Vector2(PindoraStage.SlotX(i), PindoraStage.FloorRowY));
    });

    /// <summary>Presses Identical once its window has opened.</summary>
    private sealed class PressLater : Component
    {
        public ButtonsManager? bar;

        protected override void Update()
        {
            if (bar == null || !bar.identicalOn) return;
            bar.StartButtonAction("Identical");
            enabled = false;
        }
    }
}
