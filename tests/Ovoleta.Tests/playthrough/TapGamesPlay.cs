using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// The five tap games: Start on the entry page, group 1 and level 1 on the level page, past the how-to-play
/// page into the glass. A bot taps the biggest resting chain of three or more through the pointer until
/// the clock ends the level: won, with its stars in the popup and stored. Back to the level page, level 2
/// is left alone until the glass spills over: lost, no stars stored.
/// </summary>
public sealed class TapGamesPlay : PlayScript
{
    public override IEnumerable<string> Games => new[]
    {
        "Frolla_InApp_Entry_Page", "Nubbet_InApp_Entry_Page", "Gillom_InApp_Entry_Page", "Chattor_InApp_Entry_Page", "Zorbel_InApp_Entry_Page",
    };

    public override void Play(PlayRun run, string game)
    {
        switch (game)
        {
            case "Frolla_InApp_Entry_Page": Play<BrenvikFrollaInAppGameEssentials.FrollaCopy>(run); break;
            case "Nubbet_InApp_Entry_Page": Play<BrenvikNubbetInAppGameEssentials.NubbetCopy>(run); break;
            case "Gillom_InApp_Entry_Page": Play<BrenvikGillomInAppGameEssentials.GillomCopy>(run); break;
            case "Chattor_InApp_Entry_Page": Play<BrenvikChattorInAppGameEssentials.ChattorCopy>(run); break;
            default: Play<BrenvikZorbelInAppGameEssentials.ZorbelCopy>(run); break;
        }
    }

    private static void Play<TCopy>(PlayRun run) where TCopy : ITapCopy<TCopy>
    {
        var p = TCopy.Profile;
        Assert.Equal(0, LevelManagerCore<TCopy>.GetStars(run.Settings, 1, 1));
        OpenLevel<TCopy>(run, 1);

        var taps = run.Host.Find("Main Camera")!.GetComponent<ClickDetectingCore<TCopy>>()!;
        var clock = run.Host.FindAll("Time")[0].GetComponent<WinLostCore<TCopy>>()!;
        int look = 0;
        run.Until("the clock ended level 1", () =>
        {
            if (run.Host.FindObjectOfType<LevelCompletedCore<TCopy>>() is { IsDestroyed: false }) return true;
            // A quick player: how many frames the level takes to load varies with the machine, and a slower
            // hand (every sixth frame) let the pile reach the rim in some of those timings.
            if (++look % 3 != 0) return false;
            var container = run.Host.Find("Container");
            if (container == null) return false;
            var resting = container.transform.Children.Select(c => c.gameObject)
                .Where(o => !o.IsBeingDestroyed && o.GetComponent<ChackCore<TCopy>>() != null && o.transform.position.Y < TapTuning.GlassRimY + 3
                    && (o.GetComponent<Rigidbody>()?.velocity.Length() ?? 0) < 0.2f).ToList();
            var best = resting.Select(o => (o, n: Ovoleta.Tests.Games.Tap.TapPlayTests.Group(resting, o))).OrderByDescending(x => x.n).FirstOrDefault();
            if (best.o != null && best.n >= 3) run.TapWorld(best.o.transform.position);
            return false;
        }, 75);
        run.Seconds(1);
        Assert.True(LevelCompletedCore<TCopy>.success, $"level 1 lost with {clock.counterScore} of {clock.maxLevelScore}");
        Assert.True(taps.counterScore >= clock.maxLevelScore);
        Assert.InRange(LevelCompletedCore<TCopy>.stars, 1, 3);
        Assert.Equal(LevelCompletedCore<TCopy>.stars, LevelManagerCore<TCopy>.GetStars(run.Settings, 1, 1));

        run.Key(Key.Escape);
        run.Until("Back led to the level page", () => run.Scene == p.LevelManagerScene && !run.Host.Scenes.IsLoading, 5);
        run.Steps(3);
        OpenLevel<TCopy>(run, 2);
        run.Until("level 2 left alone ended", () => run.Host.FindObjectOfType<LevelCompletedCore<TCopy>>() is { IsDestroyed: false }, 75);
        run.Seconds(1);
        Assert.False(LevelCompletedCore<TCopy>.success);
        Assert.Equal(0, LevelManagerCore<TCopy>.GetStars(run.Settings, 1, 2));
    }

    /// <summary>From the entry page or the level page: group 1, the level's button, the how-to-play plate when it shows, the glass.</summary>
    private static void OpenLevel<TCopy>(PlayRun run, int level) where TCopy : ITapCopy<TCopy>
    {
        var p = TCopy.Profile;
        if (run.Scene == p.EntryPageScene)
        {
            run.TapObject("ButtonStart");
            run.Until("Start led to the level page", () => run.Scene == p.LevelManagerScene && !run.Host.Scenes.IsLoading, 5);
            run.Steps(3);
        }
        if (LevelManagerCore<TCopy>.instance!.mode != LevelManagerCore<TCopy>.Mode.ShowLevels)
        {
            run.TapObject("Group 1");
            run.Until("group 1 opened", () => LevelManagerCore<TCopy>.instance!.mode == LevelManagerCore<TCopy>.Mode.ShowLevels, 2);
            run.Steps(2);
        }
        run.TapObject("Level " + level);
        run.Until("the how-to-play page or the glass came", () => (run.Scene == p.HowToPlayScene || run.Scene == p.GameScene) && !run.Host.Scenes.IsLoading, 5);
        run.Steps(3);
        // The how-to-play page comes before the first level only.
        if (run.Scene == p.HowToPlayScene) run.TapObject("TapPlate");
        run.Until("the glass came", () => run.Scene == p.GameScene && !run.Host.Scenes.IsLoading, 5);
        run.Steps(3);
    }
}
