using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// "Pomzap": the match-3 game in one scene, opening on its level map. The camera eases between the menu view and the board; the
/// services the board finds by their static <c>main</c> stand on objects of their own: the content
/// catalogue, the audio, the board builder, the session and the chip animations.
/// </summary>
public sealed partial class PomzapScene : SceneDefinition
{
    public const string SceneName = "Pomzap";
    /// <summary>The sorting layer above the board on which crushed chips fly off.</summary>
    public const string ForegroundLayer = "Foreground";

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        SortingLayer.Add(ForegroundLayer);
        _ = PomzapArt.Atlas;

        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        var cam = camObject.AddComponent<Camera>();
        cam.orthographic = true;
        cam.backgroundColor = PomzapPalette.SkyTop;
        camObject.AddComponent<FieldCamera>().defaultFOV = PomzapTuning.MenuViewSize;
        Backdrop(scene);

        scene.Create<ContentAssistant>("ContentAssistant").cItems = Catalogue();
        Audio(scene);
        scene.Create<FieldAssistant>("FieldAssistant").slotoffset = PomzapTuning.SlotOffset;
        scene.Create<SessionAssistant>("SessionAssistant");
        scene.Create<AnimationAssistant>("AnimationAssistant");
        scene.Create<ControlAssistant>("ControlAssistant");
        var pages = PomzapPages.Build(scene);

        // The board fills the view: no banner over it.
        PomzapModule.Instance.AddFrame(scene);
        Ovoleta.Hub.GameListControls.Add(scene);
        var direct = scene.Create<PomzapGameDirectly>("PomzapGameDirectly");
        direct.uiServer = pages.Server;
        direct.levelButtons = pages.Map.Buttons;
        direct.sLevelButton = pages.Map.Start;
        // The map stays out of sight while the level it opens is picked and started for the child.
        direct.DisbaleObject.Add(pages.Map.Map);
    }

    /// <summary>A soft sky behind the board, wider and taller than any view of it.</summary>
    private static void Backdrop(SceneBuilder scene)
    {
        var sky = scene.Create("Backdrop");
        sky.transform.position = new Vector3(0, 1, 20);
        PomzapSky.Add(sky, PomzapTuning.BackdropSize).sortingOrder = -100;
    }

    private static void Audio(SceneBuilder scene)
    {
        var go = scene.Create("AudioAssistant");
        var music = go.AddComponent<AudioSource>();
        music.loop = true;
        go.AddComponent<AudioSource>();
        var a = go.AddComponent<AudioAssistant>();
        a.menuMusic = PomzapSounds.MenuMusic;
        a.fieldMusic = PomzapSounds.FieldMusic;
        a.chipHit.Add(PomzapSounds.ChipHit);
        a.chipCrush.Add(PomzapSounds.ChipCrush);
        a.blockCrush.Add(PomzapSounds.BlockCrush);
        a.weedCrush.Add(PomzapSounds.WeedCrush);
        a.branchCrush.Add(PomzapSounds.BranchCrush);
        a.jellyCrush.Add(PomzapSounds.JellyCrush);
        a.bombCrush.Add(PomzapSounds.BombCrush);
        a.crossBombCrush.Add(PomzapSounds.BombCrush);
        a.colorBombCrush.Add(PomzapSounds.BombCrush);
        a.createBomb.Add(PomzapSounds.CreateBomb);
        a.createCrossBomb.Add(PomzapSounds.CreateBomb);
        a.createColorBomb.Add(PomzapSounds.CreateBomb);
        a.swapSuccess.Add(PomzapSounds.SwapSuccess);
        a.swapFailed.Add(PomzapSounds.SwapFailed);
        a.timeWarrning.Add(PomzapSounds.TimeWarning);
        a.youWin.Add(PomzapSounds.Win);
        a.youLose.Add(PomzapSounds.Lose);
        a.buy.Add(PomzapSounds.Buy);
    }
}
