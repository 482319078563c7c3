using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Ovoleta.Shell;

namespace Ovoleta;

/// <summary>
/// The app's games, the one list of them: their order is the hub's (egg n opens game n) and the build
/// list's. A new game adds its module here and nothing else outside its own folder.
/// </summary>
public static class GameModules
{
    public static IReadOnlyList<GameModule> All { get; } = new GameModule[]
    {
        Games.Pindora.PindoraModule.Instance,
        InApp_Vexlume.VexlumeModule.Instance,
        Games.Jamvale.JamvaleModule.Instance,
        Games.Pomzap.PomzapModule.Instance,
        Games.Tap.FrollaModule.Instance,
        Games.Tap.NubbetModule.Instance,
        Games.Tap.GillomModule.Instance,
        Games.Tap.ChattorModule.Instance,
        Games.Tap.ZorbelModule.Instance,
        Brenvik15Puzzle.FifteenModule.Instance,
        Games.Puzzle.G2048.G2048Module.Instance,
        Color2048MiniGame.G2048ColourModule.Instance,
        BrenvikInAppMemory.MemoryModule.Instance,
        Games.Puzzle.ConnectDots.ConnectDotsModule.Instance,
        CarRace.KartModule.Instance,
        BoatGame.BoatModule.Instance,
        Games.Racing.SpaceRacer.SpaceRacerModule.Instance,
        Games.Racing.Tobsel.TobselModule.Instance,
        BrenvikAirHockey_InApp.AirHockeyModule.Instance,
        ThornholdGame.ThornholdModule.Instance,
        SpinnardGame.SpinnardModule.Instance,
        Games.Arcade.SpaceShooter.SpaceShooterModule.Instance,
        Acornix.AcornixModule.Instance,
        BasketBallName.BasketballModule.Instance,
        Games.Casual.Rotator.RotatorModule.Instance,
        Games.Casual.Mugdar.MugdarModule.Instance,
        Pelloq_MobilePaint.PaintingModule.Instance,
        Games.Casual.Endless.EndlessFlyerModule.Instance,
        Games.Casual.Endless.EndlessRacerModule.Instance,
        Games.Casual.Bq.BQModule.Instance,
    };

    // The frame's resets and the hub's eggs are read before any host exists (a test's table of games, a
    // reset before a test's host), so the list is handed over as the assembly loads. This assembly is the
    // app's composition: the window program only draws what it puts together.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The app's composition root: it hands the frame its games once, before any of the frame runs.")]
    internal static void Install()
    {
        InstalledModules.Install(All);
        Hub.MiniGames.Use(All.Select(m => new Hub.clsGameOrder(m.EntryScene, m.StartsAtOnce)));
    }
}
