using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Games.Shared;
using static Ovoleta.Games.Pindora.PindoraTuning;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// "Pindora_InApp_Game": a glass under a bright sky into which boxes drop, the kill zone below it and the
/// warning line on its rim, the heads-up labels, and the objects the game finds by name: "Main Camera"
/// (taps, score, sounds), "Container" (the spawner and every dropped object), "Time" (timer and target)
/// and "Killer" (the lives). It plays the current level of the level manager.
/// </summary>
public sealed partial class PindoraGameScene : SceneDefinition
{
    public const string SceneName = "Pindora_InApp_Game";

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        // A game started straight from the game list names the copy as its pages would.
        GamePrefs.SetFileName(PindoraCopy.Profile.MiniGameName);
        // The boxes are tuned to the standard pull; the way back to the hub restores the hub's own.
        Physics3D.For(scene.Host).gravity = new Vector3(0, -9.81f, 0);
        PaintArt();

        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(FieldCentreX, 0, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.backgroundColor = PindoraPalette.Hill;
        camObject.AddComponent(new FieldCamera { halfWidth = ViewHalfWidth, halfHeight = ViewHalfHeight });
        camObject.AddComponent<AudioSource>();
        var taps = camObject.AddComponent<clickdetecting_script>();
        Sounds(taps);
        Pictures(taps);

        Background(scene);
        Glass(scene);
        // The glass fills the view from top to bottom and the popup comes over it: no banner in a level.
        PindoraModule.Instance.AddFrame(scene);
        var field = scene.Create<Shell.PlayArea>("Play Field");
        field.transform.position = new Vector3(FieldCentreX, (GlassFloorY + GlassRimY) / 2, 0);
        field.size = new Vector2(GlassInnerWidth, GlassRimY - GlassFloorY);

        var container = scene.Create("Container");
        container.transform.position = ContainerPosition;
        var spawner = container.AddComponent<instantiate_script>();
        spawner.touchablesArray = PindoraTemplates.Boxes.Select(t => (ObjectTemplate?)t).ToList();
        spawner.texture2 = Enumerable.Range(0, PindoraPalette.ColourWords.Length).Select(kind => (Texture?)PindoraBoxArt.Smiling(kind)).ToList();

        var glow = scene.Create("WinGlow");
        glow.transform.position = new Vector3(FieldCentreX, (GlassFloorY + GlassRimY) / 2, 5);
        glow.transform.localScale = new Vector3(11, 11, 1);
        var rays = glow.AddComponent<SpriteRenderer>();
        rays.sprite = PindoraSceneArt.Get(PindoraSceneArt.Pic.Sunburst);
        rays.sortingOrder = -5;
        glow.AddComponent<Spin>();
        glow.SetActive(false);

        var burstObject = scene.Create("FinalExplosion");
        burstObject.transform.position = new Vector3(FieldCentreX, GlassRimY, -1);
        var burst = burstObject.AddComponent<ConfettiBurst>();
        PindoraSceneArt.Dress(burst);

        var timeObject = scene.Create("Time");
        timeObject.AddComponent<AudioSource>();
        var time = timeObject.AddComponent<winlost_script>();
        time.container = container;
        time.levelCompletedTemplate = PindoraPopup.Template;
        time.winEfect = glow;
        time.finalExplosion = burst;
        (time.winSound, time.winSound2, time.lostSound, time.lostSound2) = (PindoraSounds.Win1, PindoraSounds.Win2, PindoraSounds.Lost1, PindoraSounds.Lost2);

        var killer = scene.Create("Killer");
        killer.transform.position = new Vector3(FieldCentreX, KillerY, 0);
        killer.AddComponent(new BoxCollider { isTrigger = true, size = new Vector3(KillerSize.X, KillerSize.Y, 4) });
        killer.AddComponent<killer_script>().container = container;

        WarningLine(scene);
        AddBlastObjects(scene, container, spawner);
        AddSpecialObjects(scene, container, spawner);
        AddPointerAndHints(scene);
        AddDecorations(scene);
        PindoraHud.Build(scene);
        AddBoosterBar(scene);
        scene.Create<gui_script>("LevelGui");
        // The way out: Back steps back to the level page, leaving goes to the hub.
        PindoraFrameworkObjects.AddToGameScene(scene);
    }

    // The special objects and the bar are built in their own files.
    /// <summary>Bombs, dynamite, the eater and its effects: templates for the spawner, the level-6 eater.</summary>
    partial void AddBlastObjects(SceneBuilder scene, GameObject container, instantiate_script spawner);
    /// <summary>The generator, super stones, neutral boxes, obstacles, the prebuilt containers and the first levels' hands.</summary>
    partial void AddSpecialObjects(SceneBuilder scene, GameObject container, instantiate_script spawner);
    /// <summary>The pointer hands, the restart picture and the background choice.</summary>
    partial void AddPointerAndHints(SceneBuilder scene);
    /// <summary>The watching monster and the firefly jar beside the glass.</summary>
    partial void AddDecorations(SceneBuilder scene);
    /// <summary>The five boosters along the screen's edge and their tutorial hands.</summary>
    partial void AddBoosterBar(SceneBuilder scene);

    /// <summary>
    /// Paints the pictures the level shows later (the boxes at the first drop, the displays at the first
    /// chain, the popup at the end) while the scene loads, so that no frame of play waits for a painter.
    /// </summary>
    private static void PaintArt()
    {
        PindoraBoxArt.Prepare();
        _ = (PindoraScoreArt.Atlas, PindoraSceneArt.Atlas);
        _ = (PindoraPictures.WinPanel, PindoraPictures.FailPanel, PindoraPictures.HappyCharacter, PindoraPictures.SadCharacter);
    }

    private static void Sounds(clickdetecting_script taps)
    {
        taps.crackSound = PindoraSounds.Crack;
        taps.winSound = PindoraSounds.Pop;
        taps.wrongSound = PindoraSounds.Wrong;
        taps.disappearSound = PindoraSounds.Whoosh;
        (taps.comboSound3, taps.comboSound4, taps.comboSound5, taps.comboSound6) = (PindoraSounds.Combo(3), PindoraSounds.Combo(4), PindoraSounds.Combo(5), PindoraSounds.Combo(6));
        (taps.comboSound7, taps.comboSound8, taps.comboSound10) = (PindoraSounds.Combo(7), PindoraSounds.Combo(8), PindoraSounds.Combo(10));
        taps.comboSound = taps.comboSound3;
    }

    private static void Pictures(clickdetecting_script taps)
    {
        taps.scoreParticle = PindoraTemplates.ScoreParticle;
        taps.scoreParticleX = PindoraTemplates.ScoreParticleX;
        taps.score10 = PindoraScoreArt.Picture("X");
        (taps.score30, taps.score50, taps.score100) = (PindoraScoreArt.Picture("30"), PindoraScoreArt.Picture("50"), PindoraScoreArt.Picture("100"));
        (taps.score150, taps.score300, taps.score500) = (PindoraScoreArt.Picture("150"), PindoraScoreArt.Picture("300"), PindoraScoreArt.Picture("500"));
        (taps.score2x, taps.score3x, taps.score4x, taps.score5x) = (PindoraScoreArt.Picture("2x"), PindoraScoreArt.Picture("3x"), PindoraScoreArt.Picture("4x"), PindoraScoreArt.Picture("5x"));
    }

    private static void Background(SceneBuilder scene)
    {
        var sky = scene.Create("_background");
        // Wide enough for any window; its foot, the hills, at the bottom of the view.
        float height = 16, width = height * PindoraPictures.SkyAspect;
        sky.transform.position = new Vector3(FieldCentreX, height / 2 - ViewHalfHeight - 0.2f, 20);
        sky.transform.localScale = new Vector3(width / BoxMeshSize, height / BoxMeshSize, 1);
        sky.AddComponent<MeshFilter>().sharedMesh = PindoraBoxArt.Quad;
        var r = sky.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(Material.FindShader("Unlit/Texture")!) { name = "_background", mainTexture = PindoraPictures.Sky };
        r.sortingOrder = -100;
    }

    private static void Glass(SceneBuilder scene)
        => FieldGlass.Build(scene, FieldCentreX, GlassInnerWidth, GlassFloorY, GlassRimY, GlassWall, PindoraPalette.Glass, PindoraPalette.GlassEdge,
            new PhysicsMaterial("glass", BoxFriction, BoxBounciness));

    /// <summary>The warning line: a zone on top of each wall, sparks at its ends, an alarm when a box reaches it.</summary>
    private static void WarningLine(SceneBuilder scene)
    {
        float half = GlassInnerWidth / 2 + GlassWall / 2;
        foreach (var (name, side) in new[] { ("DeadLineLeft", -1f), ("DeadLineRight", 1f) })
        {
            var zone = scene.Create(name);
            zone.transform.position = new Vector3(FieldCentreX + side * half, GlassRimY + WarningZoneHeight / 2, 0);
            zone.AddComponent(new BoxCollider { isTrigger = true, size = new Vector3(GlassWall + 0.3f, WarningZoneHeight, 4) });
            var line = zone.AddComponent<DeadLineTrough>();
            line.elektroSimpleParticle = PindoraTemplates.Spark;
            line.alarmSoundLeft = PindoraSounds.Alarm;
            line.alarmSoundRight = PindoraSounds.Alarm;
            // Each part's sparks come at its own two ends: the wall's outer and inner edge.
            line.pointLeft = Point(scene, zone.transform, "PointOuter", new Vector3(side * 0.35f, -WarningZoneHeight / 2 + 0.1f, -0.5f));
            line.pointRight = Point(scene, zone.transform, "PointInner", new Vector3(-side * 0.35f, -WarningZoneHeight / 2 + 0.1f, -0.5f));
            var bar = FieldGlass.Shape(scene, zone.transform, "WarningBar", new Vector2(0, -WarningZoneHeight / 2 + 0.06f), new Vector2(GlassWall + 0.3f, 0.14f), PindoraPalette.Warning, 6, 1);
            bar.outline = 0;
        }
    }

    private static Transform Point(SceneBuilder scene, Transform parent, string name, Vector3 localAt)
    {
        var go = scene.Create(name, parent);
        go.transform.localPosition = localAt;
        return go.transform;
    }
}
