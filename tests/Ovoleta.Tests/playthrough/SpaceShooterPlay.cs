using System.Numerics;
using Engine;
using Ovoleta.Games.Arcade.SpaceShooter;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// The space shooter: LEVEL 1 on the menu, then a bot on the pointer alone. It holds the finger down on the
/// nearest rock on the plane, so the ship turns to it and fires; when a rock comes close it lets go and taps
/// a point away from the rock, where the ship flies, and a rock out of a shot's reach it closes in on by a tap. Once every rock of the level is shot to dust the
/// results scene says LEVEL COMPLETE! with the score, which is kept as the level's best; MENU leads back.
/// </summary>
public sealed class SpaceShooterPlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { SpaceShooterScenes.MenuName };

    public override void Play(PlayRun run, string game)
    {
        string level = SpaceShooterScenes.LevelName(1);
        run.TapObject("Level 1");
        run.Until("LEVEL 1 opened the level", () => run.Scene == level && !run.Host.Scenes.IsLoading && Player.instance != null, 4);
        run.Steps(2);
        Assert.Equal(0, run.Settings.GetInt(level + "highscore", 0));
        var p = run.Test.Platform;
        // A child does not start a press on the pause button when it means the rock behind it.
        var pause = run.Host.Find("Pause")!;
        var pauseRect = pause.GetComponentInParent<Canvas>()!.ToScreen(pause.GetComponent<UiRect>()!.CanvasRect);
        bool OnPause(Vector2 at) => at.X >= pauseRect.x - 20 && at.X <= pauseRect.x + pauseRect.width + 20 && at.Y >= pauseRect.y - 20 && at.Y <= pauseRect.y + pauseRect.height + 20;
        bool down = false;
        int frame = 0;

        // A quick tap sets the ship's course to the point, held inside the view.
        void FlyTo(Vector3 to)
        {
            var gc = GameControllerVXN.instance!;
            to = new Vector3(Math.Clamp(to.X, -gc._gameWidthHalf + 2, gc._gameWidthHalf - 2), 0, Math.Clamp(to.Z, -gc._gameHeightHalf + 2, gc._gameHeightHalf - 2));
            if (down) { p.ReleaseMouse(); run.Step(); down = false; }
            var s = Screen(run, to);
            if (OnPause(s)) return;
            p.MoveMouse(s.X, s.Y);
            run.Step();
            run.Tap(s);
        }

        run.Until("the bot cleared the level and the results came", () =>
        {
            if (run.Scene == SpaceShooterScenes.ResultsName) return true;
            var ship = Player.instance;
            var gc = GameControllerVXN.instance;
            if (ship == null || gc == null || gc._ending || !ship._inControl)
            {
                if (down) { p.ReleaseMouse(); down = false; }
                return false;
            }
            var at = ship.transform.position;
            var rocks = Asteroid.Live.Where(a => !a.IsDestroyed && a.transform.position.Y > -0.5f).ToList();
            var danger = rocks.Where(a => Vector3.Distance(Flat(a.transform.position), at) < a.Radius + 2.2f).OrderBy(a => Vector3.Distance(Flat(a.transform.position), at)).FirstOrDefault();
            if (danger != null && ship._protected <= 0 && frame++ % 20 == 0)
            {
                // Away from the rock, held inside the view: a quick tap sets the ship's course there.
                FlyTo(at + Vector3.Normalize(Flat(at - danger.transform.position) + new Vector3(0.01f, 0, 0)) * 3);
                return false;
            }
            var target = rocks.OrderBy(a => Vector3.DistanceSquared(Flat(a.transform.position), at)).FirstOrDefault();
            if (target == null)
            {
                if (down) { p.ReleaseMouse(); down = false; }
                return false;
            }
            // A shot flies some nine units: a rock further off is closed in on first.
            var gap = Flat(target.transform.position) - at;
            if (gap.Length() > 6 && frame++ % 30 == 0)
            {
                FlyTo(Flat(target.transform.position) - Vector3.Normalize(gap) * 4);
                return false;
            }
            var aim = Screen(run, target.transform.position);
            aim = Vector2.Clamp(aim, Vector2.One, new Vector2(run.Width - 1, run.Height - 1));
            p.MoveMouse(aim.X, aim.Y);
            if (!down && !OnPause(aim)) { p.PressMouse(aim.X, aim.Y); down = true; }
            return false;
        }, 120);
        if (down) p.ReleaseMouse();
        run.Until("the results scene opened", () => !run.Host.Scenes.IsLoading && run.Host.Find("Level Complete") != null || run.Host.Find("Game Over Panel") != null, 2);
        run.Steps(3);

        var stats = SaveStats.instance!;
        Assert.True(stats._levelComplete, "the bot lost all its ships on level 1");
        Assert.True(run.Host.Find("Level Complete") is { activeInHierarchy: true });
        Assert.Null(run.Host.Find("Game Over Panel"));
        Assert.True(stats._score > 0);
        Assert.Equal(stats._score.ToString("000000000"), run.Host.Find("Score")!.transform.Find("Text")!.gameObject.GetComponent<UiText>()!.text);
        Assert.Equal("BEST " + stats._score.ToString("000000000"), run.Host.Find("High Score")!.transform.Find("Text")!.gameObject.GetComponent<UiText>()!.text);
        Assert.Equal(stats._score, run.Settings.GetInt(level + "highscore", 0));

        run.TapObject("Menu");
        run.Until("MENU led back to the level list", () => run.Scene == SpaceShooterScenes.MenuName && !run.Host.Scenes.IsLoading, 4);
        run.Steps(2);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };

    /// <summary>The plane is drawn flat, x across and z up the screen.</summary>
    private static Vector2 Screen(PlayRun run, Vector3 plane) => run.OnScreen(new Vector3(plane.X, plane.Z, 0));
}
