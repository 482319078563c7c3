using System.Numerics;
using Engine;
using Ovoleta.Games.Casual.Rotator;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// Rotator: Play on the intro, then taps that shoot the queued dots onto the turning circle. A bot waits
/// for a gap in the circle's dots under the shooting point before each tap, and level 1 is won: the screen
/// lights up, level 2 comes up and is stored as unlocked and last played. Two taps at once on level 2 put
/// two dots on one spot: the level fails with its flash, the lock button grows and level 2 starts again
/// with nothing more unlocked.
/// </summary>
public sealed class RotatorPlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { RotatorScene.SceneName };

    public override void Play(PlayRun run, string game)
    {
        _last.Clear();
        var canvas = run.Host.FindObjectOfType<RotatorCanvasManager>()!;
        var intro = run.Host.FindObjectOfType<IntroMenu>()!;
        // Play can be pressed once the intro's cover has slid off it.
        run.Until("the intro uncovered Play", () => canvas.buttonPlayIntro.isActiveAndEnabled
            && intro.panelHidder.anchoredPosition.X >= intro.panelHidder.CanvasRect.width, 5);
        run.TapObject("ButtonPlay");
        var gm = run.Host.FindObjectOfType<RotatorGameManager>()!;
        run.Until("the intro gave way to level 1", () => !canvas.IntroMenuGO.activeSelf && !gm.isGameOver, 5);
        Assert.Equal(1, gm.Level);
        int queued = gm.Dots.Count;
        Assert.True(queued > 0, "level 1 queued no dots to shoot");

        // Won: each shot waits until the spot it lands on is clear of the circle's dots for its flight.
        for (int shot = 0; shot < queued; shot++)
        {
            run.Until($"a gap for shot {shot + 1}", () => gm.canShoot && !gm.isGameOver && SpotStaysClear(gm), 15);
            Shoot(run);
            run.Until($"shot {shot + 1} landed", () => gm.Dots.Count == queued - shot - 1 && (gm.canShoot || gm.isGameOver), 2);
            Assert.False(gm.isGameOver && !gm.success, $"shot {shot + 1} of level 1 hit a dot");
        }
        Assert.True(gm.success, "the last dot landed but level 1 was not won");
        var cam = Camera.Main(run.Host)!;
        var colours = run.Host.FindObjectOfType<RotatorConstant>()!;
        run.Until("the win lit the screen in its colour", () => Near(cam.backgroundColor, colours.SuccessColor), 1);
        run.Until("level 2 followed the win", () => gm.Level == 2 && !gm.isGameOver, 6);
        Assert.Equal("Level 2 / 1200", canvas.m_levelText!.text);
        Assert.Equal(2, run.Settings.GetInt(RotatorConstant.LEVEL_UNLOCKED));
        Assert.Equal(2, run.Settings.GetInt(RotatorConstant.LAST_LEVEL_PLAYED));
        int onCircle = gm.CircleBorder.Children.Count(c => c.gameObject.activeSelf);
        Assert.True(onCircle > 0, "level 2 set no dots on the circle");

        // Lost: two taps in a row while the circle pulses in place put the second dot on the first.
        run.Until("level 2 took shots", () => gm.canShoot, 3);
        Shoot(run);
        run.Steps(10);
        Shoot(run);
        run.Until("the second dot's contact failed level 2", () => gm.isGameOver, 1);
        Assert.False(gm.success);
        run.Until("the failure flashed the screen in its colour", () => Near(cam.backgroundColor, colours.FailColor), 1);
        run.Until("the lock button grew on the failure", () => canvas.buttonUnlock.transform.localScale.X > 0.9f, 1);
        run.Until("level 2 started again", () => !gm.isGameOver && gm.Dots.Count > 0, 4);
        Assert.Equal(2, gm.Level);
        Assert.Equal(2, run.Settings.GetInt(RotatorConstant.LEVEL_UNLOCKED));
        Assert.Equal(2, run.Settings.GetInt(RotatorConstant.LAST_LEVEL_PLAYED));
    }

    private static bool Near(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) < 0.02f;

    private static void Shoot(PlayRun run) => run.Tap(run.Width / 2f, run.Height * 0.6f);

    /// <summary>
    /// Whether the landing spot under the circle is clear of its dots now and will be for the dot's 0.1 s
    /// flight, by how far each dot moved over the last frame.
    /// </summary>
    private bool SpotStaysClear(RotatorGameManager gm)
    {
        var spot = new Vector3(0, -gm.positionTouchBorder, 0);
        float clear = 3f * gm.sizeDot;
        foreach (var child in gm.CircleBorder.Children)
        {
            if (!child.gameObject.activeInHierarchy || child.gameObject.GetComponent<DotManager>() == null) continue;
            var now = child.position;
            if (!_last.TryGetValue(child, out var before)) before = now;
            _last[child] = now;
            var ahead = now + (now - before) * 12;
            if (Vector3.Distance(now, spot) < clear || Vector3.Distance(ahead, spot) < clear) return false;
        }
        return true;
    }

    private readonly Dictionary<Transform, Vector3> _last = new();
}
