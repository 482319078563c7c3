/*
 * The counters are tested at two levels. Pure functions (Timer.ToTimerFormat,
 * TargetDescriptionDisplay.Describe, StarScores.Climb, ScoreBarNotch.X) are called with plain
 * numbers, while the notches, popup stars, clock and sound switch are read from a running board
 * after some frames. LevelProfile.main, UIServer.main and AudioAssistant.main are static, so what
 * they hold depends on the test that set them up last. Boards are disposed at the end of their
 * test for this reason, and a profile set by hand is cleared again.
 */
using Engine;
using Ovoleta.Games.Pomzap;
using Timer = Ovoleta.Games.Pomzap.Timer;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>The counters' arithmetic and texts, and the clock's warning.</summary>
public class CounterTests
{
    /// <summary>
    /// Fractions of a second are cut off, not rounded: 59.9 still reads 00:59. Minutes run on past
    /// 99, so 6000 seconds give 100:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(65.7f, "01:05")]
    [InlineData(600f, "10:00")]
    [InlineData(6000f, "100:00")]
    public void The_timer_writes_minutes_and_seconds_padded_to_two_and_never_hours(float t, string text) =>
        Assert.Equal(text, Timer.ToTimerFormat(t));

    /// <summary>
    /// The numbers in these texts come from the profile built in the test below: 500 is
    /// firstStarScore, 20 is moveCount, and 01:30 is a duraction of 90 seconds.
    /// </summary>
    public static TheoryData<FieldTarget, Limitation, string> Tasks => new()
    {
        { FieldTarget.Score, Limitation.Moves, "You have to get 500 score points. You have only 20 moves to do this." },
        { FieldTarget.Jelly, Limitation.Time, "You have to destroy all jellies in this level. You have only 01:30 of time to do this." },
        { FieldTarget.Block, Limitation.Moves, "You have to destroy all blocks in this level. You have only 20 moves to do this." },
        { FieldTarget.Color, Limitation.Moves, "You have to destroy the shown amount of fruits of a certain type You have only 20 moves to do this." },
        { FieldTarget.SugarDrop, Limitation.Time, "You have to drop all sugar cubes You have only 01:30 of time to do this." },
    };

    [Theory]
    [MemberData(nameof(Tasks))]
    public void The_popup_tells_each_task_and_limit_in_words(FieldTarget target, Limitation limit, string text)
    {
        var p = new LevelProfile { target = target, limitation = limit, firstStarScore = 500, moveCount = 20, duraction = 90 };
        Assert.Equal(text, TargetDescriptionDisplay.Describe(p));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1 / 3f)]
    public void A_jump_of_the_score_is_climbed_fast_at_first_slowly_near_it_and_ends_exactly_on_it(float rate)
    {
        float current = 0, last = 0, firstStep = 0;
        int frames = 0;
        // The comparison is exact, so Climb has to land on 1000 itself. As a step must gain at
        // least one point, 1000 frames are enough, and the limit of 5000 only keeps the loop from
        // running on.
        while (current != 1000 && frames < 5000)
        {
            float next = StarScores.Climb(current, 1000, rate, 1 / 60f);
            Assert.InRange(next, current + 1, 1000);
            if (frames == 0) firstStep = next - current;
            last = next - current;
            current = next;
            frames++;
        }
        Assert.Equal(1000, current);
        Assert.True(firstStep > last, $"first step {firstStep}, last {last}");
    }

    /// <summary>
    /// The notch is centred on its share of the bar, so its left edge lies half its width of 16
    /// further left: 100 of 300 points on a bar 300 wide gives 100 - 8 = 92.
    /// </summary>
    [Theory]
    [InlineData(StarType.First, 100f - 8)]
    [InlineData(StarType.Second, 200f - 8)]
    [InlineData(StarType.Third, 300f - 8)]
    public void A_notch_sits_at_its_stars_share_of_the_bar(StarType star, float x)
    {
        LevelProfile.main = new LevelProfile { firstStarScore = 100, secondStarScore = 200, thirdStarScore = 300 };
        // Threshold reads the static profile, which is cleared even when the assertion fails, so
        // that no other test meets these scores.
        try { Assert.Equal(x, ScoreBarNotch.X(StarScores.Threshold(star), 300, 300, 16), 3); }
        finally { LevelProfile.main = null; }
    }

    [Fact]
    public void The_notches_and_the_popup_stars_of_a_level_on_the_board()
    {
        var one = PomzapLevels.Get(1);
        using var b = new PomzapBoard(stored: s => s.SetInt(SessionAssistant.BestScoreKey + "1", one.firstStarScore));
        b.Step(5);
        LevelButton.PlayLevel(1);
        b.Step(40);
        var stars = b.Host.Find("UI")!.transform.Find("LevelSelectedPopup")!.gameObject.GetComponentsInChildren<ScoreStar>();
        // A best score equal to the first star's score fills it here (the map's rows ask for more).
        Assert.Equal("True False False", string.Join(" ", stars.Select(s => s.filled)));
        b.Host.FindObjectOfType<StarLevelButton>()!.OnClick();
        b.Step(5);
        var third = b.Host.FindObjectsOfType<ScoreBarNotch>().Single(n => n.star == StarType.Third).rect!;
        var bar = third.transform.parent!.gameObject.GetComponent<UiRect>()!.CanvasRect;
        // The third star stands at the full length of the bar, so the centre of its notch falls on
        // the bar's right edge and half of it sticks out.
        Assert.Equal(bar.x + bar.width - third.CanvasRect.width / 2, third.CanvasRect.x, 1);
    }

    [Fact]
    public void The_clock_ticks_its_warning_from_ten_seconds_left_every_second_until_the_time_is_up()
    {
        var timed = PomzapLevels.Get(1);
        (timed.limitation, timed.duraction) = (Limitation.Time, 14);
        using var b = new PomzapBoard(timed);
        UIServer.main!.ShowPage("Field");
        var ticks = new List<float>();
        string clip = PomzapSounds.TimeWarning.name;
        int heard = 0;
        // The test runs the clock by hand, a sixtieth of a second per frame, and goes one second
        // past zero so that a tick too many or a negative label would show.
        b.Session.timeLeft = 14;
        while (b.Session.timeLeft > -1)
        {
            b.Step();
            b.Session.timeLeft -= 1 / 60f;
            int now = b.Test.Platform.Sounds.Count(s => s.clip == clip);
            // A rise in the number of times the clip was played marks a tick. The time is noted
            // after the subtraction, so it reads one frame lower than what the clock saw.
            if (now > heard) ticks.Add(b.Session.timeLeft);
            heard = now;
        }
        // Ten ticks about a second apart, the first just under 10, put the last one near 1, with
        // none at zero.
        Assert.Equal(10, ticks.Count);
        Assert.InRange(ticks[0], 9.85f, 10f);
        for (int i = 1; i < ticks.Count; i++) Assert.InRange(ticks[i - 1] - ticks[i], 0.95f, 1.05f);
        Assert.Equal("00:00", b.Host.FindObjectOfType<Timer>()!.label!.text);
    }

    [Fact]
    public void The_sound_switch_mutes_the_music_shows_it_and_is_remembered()
    {
        SettingsStore? kept = null;
        using (var b = new PomzapBoard())
        {
            b.Step(5);
            var sound = b.Host.Find("UI")!.transform.Find("LevelList")!.Find("Sound")!.gameObject;
            sound.GetComponent<Button>()!.Click();
            b.Step(70);
            var icon = sound.GetComponentInChildren<MuteIcon>()!;
            Assert.Equal((1, icon.off), (b.Host.Settings.GetInt(AudioAssistant.MuteKey), icon.image!.sprite));
            Assert.False(AudioAssistant.main!.music!.isPlaying);
            kept = b.Host.Settings;
        }
        // The settings object is still readable after its board is disposed. Only the mute value
        // is handed on, so the icon of the second board can have it from nowhere else.
        using var again = new PomzapBoard(stored: s => s.SetInt(AudioAssistant.MuteKey, kept!.GetInt(AudioAssistant.MuteKey)));
        again.Step(5);
        Assert.Equal(PomzapUiArt.Get(PomzapUiArt.Pic.SoundOff), again.Host.FindObjectOfType<MuteIcon>()!.image!.sprite);
    }
}
