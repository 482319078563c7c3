using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>
/// The main screen, the one the hub's egg opens: play, how to play, settings and quit. It carries the
/// progress store for the whole run. Back here leaves for the hub; the quit button asks whether to close the app.
/// </summary>
public sealed class CdMainScene : SceneDefinition
{
    public const string PlayName = "Play Button", HowToPlayName = "How To Play Button", SettingsName = "Settings Button", QuitName = "Quit Button";
    /// <summary>Configuration key: "world-level" (such as "3-16") walks from here to that level's game screen, for benchmarks.</summary>
    public const string StartKey = "connectdots-start";

    public override string Name => Scenes.mainScene;

    public override void Build(SceneBuilder scene)
    {
        var s = ConnectDotsUi.Base(scene, "", escapeLeavesForHub: true);
        scene.Create<DataManager>("DataManager");
        var c = s.Canvas;
        var banner = Node(c, "Title Plate");
        Fixed(banner, new Vector2(0.5f, 1), new Vector2(760, 230), new Vector2(0, -160));
        banner.AddComponent<UiImage>().sprite = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.Title);
        ConnectDotsUi.Title(banner, "Title", "Connect the Dots", 78, 0.05f, 0.2f, 0.95f, 0.8f);
        var size = new Vector2(460, 140);
        ConnectDotsUi.PlateButton(c, PlayName, "Play", new Vector2(0.5f, 0.5f), size, new Vector2(0, 40), s.Events.LoadWorldsScene, ConnectDotsArt.Mint)
            .GetComponent<Button>()!.key = Key.Enter;
        ConnectDotsUi.PlateButton(c, HowToPlayName, "How to play", new Vector2(0.5f, 0.5f), size, new Vector2(0, -120), s.Events.LoadHowToPlayScene);
        ConnectDotsUi.PlateButton(c, SettingsName, "Settings", new Vector2(0.5f, 0.5f), size, new Vector2(0, -280), s.Events.LoadSettingsScene, ConnectDotsArt.Bubblegum);
        ConnectDotsUi.RoundButton(c, QuitName, new Vector2(1, 1), 120, new Vector2(-90, -90), Ovoleta.Hub.HubIcons.Close, s.Events.ShowExitConfirmDialog, ConnectDotsArt.Bubblegum);
        ConnectDotsUi.Overlay(c);
        ConnectDotsUi.Dialog(c, UIEvents.ExitDialogName, "Close the app?", s.Events.ExitConfirmDialogEvent);
        Ovoleta.Hub.GameListControls.Add(scene);
        var start = scene.Host.App.ConfigValue(StartKey).Trim();
        if (start.Length > 0) scene.Create<BenchWalk>("Bench Walk").target = start;
    }
}
