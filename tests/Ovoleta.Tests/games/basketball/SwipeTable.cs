using System.Numerics;
using BasketBallName;

namespace Ovoleta.Tests.Games.Arcade.Basketball;

/// <summary>
/// Swipes made as a child makes them: a press on the ball waiting on the point, a drag of some duration
/// toward the ring, and a release at a point given relative to the ring on the screen.
/// </summary>
public static class SwipeTable
{
    /// <summary>
    /// One swipe on a fresh court: true when the ball drops through the ring. <paramref name="release"/> is
    /// in pixels from the ring's place on the screen (x to the right, y downward).
    /// </summary>
    public static bool Scores(float seconds, Vector2 release)
    {
        using var court = new CourtHost();
        court.ToFirstBall();
        return Swipe(court, seconds, release);
    }

    /// <summary>Drags the ball waiting on the point and lets go; true when it scores within three seconds (<paramref name="everyFrame"/> runs in each of them).</summary>
    public static bool Swipe(CourtHost court, float seconds, Vector2 release, Action? everyFrame = null)
    {
        var at = court.BallOnScreen();
        var ring = RingOnScreen(court);
        var to = ring + release;
        int before = court.Gui.goalArea.score;
        var platform = court.Test.Platform;
        platform.PressMouse(at.X, at.Y);
        court.Step();
        int frames = Math.Max(1, (int)MathF.Round(seconds * 60));
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(at, to, i / (float)frames);
            platform.MoveMouse(p.X, p.Y);
            court.Step();
        }
        platform.ReleaseMouse();
        court.Step();
        return court.Test.StepUntil(() => { everyFrame?.Invoke(); return court.Gui.goalArea.score > before; }, 180);
    }

    public static Vector2 RingOnScreen(CourtHost court)
    {
        var p = court.Shooter.cameraForShooter.WorldToScreenPoint(BasketballScene.RingCentre);
        return new Vector2(p.X, court.Host.Screen.height - p.Y);
    }
}
