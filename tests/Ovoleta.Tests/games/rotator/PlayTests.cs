using System.Numerics;
using Engine;
using Ovoleta.Games.Casual.Rotator;

namespace Ovoleta.Tests.Games.Casual.Rotator;

/// <summary>Shots, contacts, wins and failures on the turning circle, headless with a stepped clock.</summary>
[Collection("Rotator statics")]
public class PlayTests
{
    [Fact]
    public void Three_well_spaced_shots_win_level_one_and_the_next_level_follows_with_both_keys_at_two()
    {
        using var h = new RotatorHost();
        h.Play();
        Assert.Equal(1, h.Game.Level);
        Assert.Equal(3, h.Game.Dots.Count);
        // After the line pulse each shot waits for the circle to turn well away from the last dot.
        h.Step(80);
        for (int i = 0; i < 3; i++)
        {
            h.Shoot();
            h.Step(40);
        }
        h.StepUntil(() => h.Game.Level == 2 && !h.Game.isGameOver, 200, "level 2");
        Assert.Equal(2, h.Settings.GetInt(RotatorConstant.LEVEL_UNLOCKED));
        Assert.Equal(2, h.Settings.GetInt(RotatorConstant.LAST_LEVEL_PLAYED));
        Assert.Equal("Level 2 / 1200", h.Canvas.m_levelText!.text);
        Assert.Equal(2, h.Game.CircleBorder.Children.Count(c => c.gameObject.activeSelf));
    }

    [Fact]
    public void Two_shots_in_the_line_pulse_land_on_one_spot_and_the_second_fails_and_replays_the_level()
    {
        using var h = new RotatorHost();
        h.Play();
        h.Shoot();
        h.Step(10);
        h.Shoot();
        h.StepUntil(() => h.Game.isGameOver, 30, "the failure");
        Assert.False(h.Game.success);
        h.StepUntil(() => !h.Game.isGameOver, 120, "the replay");
        Assert.Equal(1, h.Game.Level);
        Assert.Equal(3, h.Game.Dots.Count);
        Assert.Equal(1f, h.Canvas.buttonUnlock.transform.localScale.X, 3);
    }
}
