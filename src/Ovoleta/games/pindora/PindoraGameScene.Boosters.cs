using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using static Ovoleta.Games.Pindora.PindoraTuning;

namespace Ovoleta.Games.Pindora;

// The booster bar beside the glass and the hint hands that point at its buttons.
public sealed partial class PindoraGameScene
{
    public const string BoosterCanvasName = "CanvasBoosters";
    public const string HintCanvasName = "CanvasLayoutText";

    /// <summary>Size of a hint hand (canvas units); its fingertip is the middle of its left edge.</summary>
    private const float HintHandSize = 78;

    /// <summary>Where the Identical hint's second hand points when it says "now tap a box": low in the glass, right of the middle.</summary>
    private static readonly Vector2 BoxHintPoint = new(FieldCentreX + 1.1f, GlassFloorY + 1.4f);

    partial void AddBoosterBar(SceneBuilder scene)
    {
        var layout = BoosterBarLayout.For(scene.Host.Screen.width, scene.Host.Screen.height);
        var bar = BarCanvas(scene, BoosterCanvasName, layout, 4);
        var manager = bar.AddComponent<ButtonsManager>();
        Configure(manager);
        var sparkle = IdenticalSparkleHolder(scene);

        for (int i = 0; i < BoosterWindows.Names.Length; i++)
        {
            string booster = BoosterWindows.Names[i];
            var button = scene.Create(booster + "Button", bar.transform);
            var rect = button.AddComponent<UiRect>();
            rect.Place(Vector2.Zero, new Vector2(layout.Button), layout.Centres[i]);
            var image = button.AddComponent<UiImage>();
            // Every button starts closed: the bar opens a button by its inactive picture.
            image.sprite = PindoraBoosterArt.Off(i);
            var press = button.AddComponent<Button>();
            press.targetGraphic = image;
            press.onClick.Add(() => manager.StartButtonAction(booster));
            // Only a press that armed the merge sparkles: a closed button, or a glass without a coloured box, says nothing.
            if (booster == "Identical") press.onClick.Add(() => { if (manager.identicalActive) sparkle.InstantiateThisParticle(); });
            Bounce(button, i);
            button.AddComponent<UiBounce>();
        }

        var hints = BarCanvas(scene, HintCanvasName, layout, 6);
        for (int i = 0; i < BoosterWindows.Names.Length; i++)
        {
            var at = layout.Centres[i] + new Vector2(layout.Button * 0.28f, -layout.Button * 0.12f);
            // Only the Minimize hand has to be on at the start; the bar switches it and the others by level.
            HintHand(scene, hints.transform, "Hand" + BoosterWindows.Names[i], at, on: BoosterWindows.Names[i] == "Minimize");
        }
        HintHand(scene, hints.transform, "HandIdentical2", layout.ToCanvas(BoxHintPoint), on: false);

        // The level-8 hint follows the dynamite as it falls; the spawner switches the hand on with it.
        var anchor = scene.Create("BlastHint", hints.transform);
        anchor.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, layout.ToCanvas(new Vector2(FieldCentreX, (GlassFloorY + GlassRimY) / 2)));
        anchor.AddComponent<HintAnchor>().fragment = "Dynamite";
        anchor.AddComponent<CanvasGroup>();
        var dynamiteHand = HintHand(scene, anchor.transform, "HandDynamite", new Vector2(HintHandSize * 0.3f, 0), on: false);
        var handRect = dynamiteHand.GetComponent<UiRect>()!;
        handRect.anchorMin = handRect.anchorMax = new Vector2(0.5f, 0.5f);
    }

    /// <summary>Where the Identical press sparkles: in the middle of the glass, in front of the boxes.</summary>
    private static identicalManager IdenticalSparkleHolder(SceneBuilder scene)
    {
        var holder = scene.Create<identicalManager>("IdenticalManager");
        holder.transform.position = new Vector3(FieldCentreX, (GlassFloorY + GlassRimY) / 2, -1);
        holder.identicalParticle = PindoraTemplates.IdenticalSparkle;
        return holder;
    }

    private static void Configure(ButtonsManager manager)
    {
        manager.minimizeSound = PindoraBoosterSounds.Minimize;
        manager.deleteSameSound = PindoraBoosterSounds.DeleteSame;
        manager.superStoneSound = PindoraBoosterSounds.SuperStone;
        (manager.MinimizeSpriteOn, manager.MinimizeSpriteOff) = (PindoraBoosterArt.On(0), PindoraBoosterArt.Off(0));
        (manager.IdenticalSpriteOn, manager.IdenticalSpriteOff) = (PindoraBoosterArt.On(1), PindoraBoosterArt.Off(1));
        (manager.ReorganizeSpriteOn, manager.ReorganizeSpriteOff) = (PindoraBoosterArt.On(2), PindoraBoosterArt.Off(2));
        (manager.DeleteSameSpriteOn, manager.DeleteSameSpriteOff) = (PindoraBoosterArt.On(3), PindoraBoosterArt.Off(3));
        (manager.SuperStoneSpriteOn, manager.SuperStoneSpriteOff) = (PindoraBoosterArt.On(4), PindoraBoosterArt.Off(4));
        Texture[] Frames(string word) => PindoraBoxArt.Frames(Array.IndexOf(PindoraPalette.ColourWords, word)).ToArray();
        (manager.blue, manager.orange, manager.pink) = (Frames("blue"), Frames("orange"), Frames("pink"));
        (manager.green, manager.violet, manager.yellow) = (Frames("green"), Frames("violet"), Frames("yellow"));
        manager.boxTemplateScale = Vector3.One * BoxScale;
    }

    private static GameObject BarCanvas(SceneBuilder scene, string name, BoosterBarLayout layout, int order)
    {
        var go = scene.Create(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.referenceResolution = BoosterBarLayout.ReferenceResolution;
        canvas.matchWidthOrHeight = BoosterBarLayout.MatchFor(scene.Host.Screen.width, scene.Host.Screen.height);
        canvas.sortingOrder = order;
        go.AddComponent<CanvasGroup>();
        go.AddComponent<StepAsideForPopup>();
        return go;
    }

    /// <summary>A gentle bounce while the button is open: a squash and a stretch, then a rest.</summary>
    private static void Bounce(GameObject button, int index)
    {
        var clip = new AnimationClip("Bounce", 1.2f, loop: true)
            .ScaleKey(0, Vector3.One)
            .ScaleKey(0.18f, new Vector3(1.1f, 0.92f, 1))
            .ScaleKey(0.38f, new Vector3(0.95f, 1.1f, 1))
            .ScaleKey(0.56f, new Vector3(1.03f, 0.98f, 1))
            .ScaleKey(0.7f, Vector3.One)
            .ScaleKey(1.2f, Vector3.One);
        var animator = button.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Bounce", loop: true).Bind("", clip));
        // Neighbours that open together bounce one after the other rather than in step.
        animator.speed = 1 + 0.06f * index;
        animator.enabled = false;
    }

    private static GameObject HintHand(SceneBuilder scene, Transform parent, string name, Vector2 fingertip, bool on)
    {
        var hand = scene.Create(name, parent);
        var rect = hand.AddComponent<UiRect>();
        rect.Place(Vector2.Zero, new Vector2(HintHandSize), fingertip + new Vector2(moveButtonHand.GlideLength, 0));
        rect.pivot = new Vector2(0, 0.5f);
        var image = hand.AddComponent<UiImage>();
        image.sprite = PindoraBoosterArt.Hand;
        // The hand points; it must not take the press meant for the button under it.
        image.raycastTarget = false;
        hand.AddComponent<moveButtonHand>();
        var press = new AnimationClip("Press", 1f, loop: true)
            .ScaleKey(0, Vector3.One).ScaleKey(0.5f, new Vector3(0.88f, 0.88f, 1)).ScaleKey(1f, Vector3.One);
        var clips = hand.AddComponent<Engine.Animation>();
        clips.AddClip(press);
        clips.Play();
        hand.AddComponent<UiBounce>();
        hand.SetActive(on);
        return hand;
    }

    /// <summary>The bar and its hints give the level-completed popup the whole screen, as the heads-up row does.</summary>
    private sealed class StepAsideForPopup : Component
    {
        protected override void LateUpdate()
        {
            if (GetComponent<CanvasGroup>() is not { } group) return;
            bool popup = LevelCompleted.instance is { IsDestroyed: false };
            group.alpha = popup ? 0 : 1;
            group.blocksRaycasts = !popup;
        }
    }
}
