/*
 * Checks the rule that computes a level's record, the table filled from it and the guarding of the
 * stored level keys. Sample rows pin single records, while a pass over the whole table counts the
 * eases and works out whether the dots fit round the circle. The last tests build a record past
 * the end, or wake the scene with odd stored values, and read both keys back from the settings.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Games.Casual.Rotator;

namespace Ovoleta.Tests.Games.Casual.Rotator;

/// <summary>The computed level table and the guards and clamps of the stored progress.</summary>
[Collection("Rotator statics")]
public class LevelTableTests
{
    /// <summary>
    /// Columns are level, dots to shoot, dots on the circle, size factor, rotate delay, ease and
    /// loop type. From the level 5 row on, the two dot counts add up to 20, as in 13 + 7. Levels
    /// 600 and 601 mark the change from Incremental to Yoyo.
    /// </summary>
    public static TheoryData<int, int, int, float, float, Ease, LoopType> Records() => new()
    {
        { 1, 3, 0, 1.0f, 9, Ease.Linear, LoopType.Incremental },
        { 2, 4, 2, 1.0f, 12, Ease.InSine, LoopType.Incremental },
        { 5, 13, 7, 1.0f, 8, Ease.InQuad, LoopType.Incremental },
        { 10, 8, 12, 1.0f, 11, Ease.InOutCubic, LoopType.Incremental },
        { 12, 10, 10, 0.7f, 10, Ease.OutQuart, LoopType.Incremental },
        { 13, 11, 9, 0.7f, 9, Ease.InOutQuart, LoopType.Incremental },
        { 23, 11, 9, 0.7f, 6, Ease.InBack, LoopType.Incremental },
        { 24, 12, 8, 0.5f, 8, Ease.InBack, LoopType.Incremental },
        { 25, 13, 7, 1.0f, 7, Ease.InBack, LoopType.Incremental },
        { 26, 14, 6, 0.9f, 10, Ease.InBack, LoopType.Incremental },
        { 29, 17, 3, 0.6f, 6, Ease.InBounce, LoopType.Incremental },
        { 30, 8, 12, 0.9f, 10, Ease.OutBounce, LoopType.Incremental },
        { 36, 14, 6, 0.8f, 10, Ease.Unset, LoopType.Incremental },
        { 38, 16, 4, 0.7f, 12, Ease.Unset, LoopType.Incremental },
        { 39, 17, 3, 0.5f, 10, Ease.Linear, LoopType.Incremental },
        { 600, 8, 12, 0.9f, 10, Ease.OutBounce, LoopType.Incremental },
        { 601, 9, 11, 0.9f, 9, Ease.InOutBounce, LoopType.Yoyo },
        { 1200, 8, 12, 0.9f, 10, Ease.InOutCirc, LoopType.Yoyo },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_level_record_follows_the_rule(int level, int toShoot, int onCircle, float factor, float delay, Ease ease, LoopType loop)
    {
        var r = Level.Build(level);
        Assert.Equal((toShoot, onCircle), (r.numberDotsToCreate, r.numberDotsOnCircle));
        Assert.Equal(factor, r.sizeRayonRation, 4);
        Assert.Equal(delay, r.rotateDelay);
        Assert.Equal(ease, r.rotateEase);
        Assert.Equal(loop, r.rotateLoopType);
        Assert.False(r.rotateRight);
        Assert.Equal(-1, r.rotateVector.Z);
    }

    [Fact]
    public void Over_the_whole_table_the_ease_kinds_come_in_their_counts_and_every_level_is_playable()
    {
        var table = Enumerable.Range(1, Level.maxLevel).Select(n => Level.Build(n)).ToList();
        var counts = table.GroupBy(l => l.rotateEase).ToDictionary(g => g.Key, g => g.Count());
        // The eases repeat every 38 levels, so levels 1 and 39 are both Linear. As 1200 = 31 * 38
        // + 22, the first 22 levels of a round come 32 times and the rest 31 times. InBack fills
        // four levels of a round (4 * 31 = 124) and Unset three (3 * 31 = 93).
        Assert.Equal(124, counts[Ease.InBack]);
        Assert.Equal(93, counts[Ease.Unset]);
        for (var e = Ease.Linear; e <= Ease.InOutCirc; e++) Assert.Equal(32, counts[e]);
        for (var e = Ease.OutBack; e <= Ease.InOutFlash; e++) Assert.Equal(31, counts[e]);
        Assert.DoesNotContain(table, l => l.rotateEase.ToString().Contains("Elastic") || l.rotateEase >= Ease.INTERNAL_Zero);
        // Playable by the game's own rules: at most 20 dots, and at the end all of them fit round the
        // circle without touching, in a landscape and in a portrait view of the scene's size.
        foreach (var (w, h) in new[] { (960f, 640f), (640f, 960f) })
        {
            float height = 2 * RotatorScene.ViewSize, width = height * w / h;
            foreach (var l in table)
            {
                int all = l.numberDotsOnCircle + l.numberDotsToCreate;
                Assert.InRange(all, 3, 20);
                // The circle's diameter is a quarter of the view's shorter side times the level's
                // factor, and the last 0.5 turns it into a radius. Portrait and landscape thus
                // give different circles for one view height.
                float r = l.sizeRayonRation * MathF.Min(width, height) * 0.25f * 0.5f;
                // Dots spread evenly round the circle have neighbours 2r sin(pi / n) apart, centre
                // to centre, which must exceed a dot's diameter. With 20 dots that is about 0.313
                // r, so small factors leave the least room.
                float chord = 2 * r * MathF.Sin(MathF.PI / all);
                Assert.True(chord > 2 * RotatorScene.DotRadius, $"level {l.levelNumber}: {all} dots do not fit round r = {r} in {w}x{h}");
                Assert.InRange(l.rotateDelay, 6, 12);
            }
        }
    }

    [Fact]
    public void The_scene_fills_its_table_in_well_under_a_frame_and_the_text_form_names_every_field()
    {
        var manager = new RotatorLevelManager();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        manager.FillTable();
        Assert.True(clock.Elapsed.TotalMilliseconds < 16, $"{clock.Elapsed.TotalMilliseconds} ms");
        Assert.Equal(Level.maxLevel, manager.levels.Count);
        Assert.Equal(37, manager.GetLevel(37)!.levelNumber);
        // Levels count from 1, so 0 and 1201 lie just outside the table at either end and must
        // give null, not a neighbouring record.
        Assert.Null(manager.GetLevel(0));
        Assert.Null(manager.GetLevel(1201));
        Assert.StartsWith("levelNumber = 1 - numberDotsToCreate = 3 - numberDotsOnCircle = 0 - sizeRayonRation = 1 - rotateDelay = 9 - rotateVector = ", Level.Build(1).ToString());
        Assert.EndsWith(" - rotateEase Linear - rotateLoopType = Incremental", Level.Build(1).ToString());
    }

    [Fact]
    public void A_record_past_the_table_brings_both_level_keys_back_to_its_last_level()
    {
        using var test = new TestHost(start: false);
        var r = Level.Build(1201, test.Host.Settings);
        // The record keeps the number it was asked for; only the stored keys are brought back to
        // 1200, and they are written even though neither was set before.
        Assert.Equal(1201, r.levelNumber);
        Assert.Equal(1200, test.Host.Settings.GetInt(RotatorConstant.LEVEL_UNLOCKED));
        Assert.Equal(1200, test.Host.Settings.GetInt(RotatorConstant.LAST_LEVEL_PLAYED));
    }

    /// <summary>
    /// A null leaves the key unset. Values below the range, such as 0 and -3, rise to 1, and 1500
    /// drops to 1200. Each key is guarded on its own: 9 unlocked beside 1500 played becomes 9 and
    /// 1200, with played left above unlocked.
    /// </summary>
    public static TheoryData<int?, int?, int, int> Guards() => new()
    {
        // stored unlocked, stored played -> unlocked, played once the scene has woken
        { null, null, 1, 1 },
        { 0, -3, 1, 1 },
        { 9, 1500, 9, 1200 },
        { 8, 7, 8, 7 },
    };

    [Theory]
    [MemberData(nameof(Guards))]
    public void The_level_keys_are_guarded_when_the_scene_wakes(int? unlocked, int? played, int wantUnlocked, int wantPlayed)
    {
        using var h = new RotatorHost(s =>
        {
            if (unlocked is { } u) s.SetInt(RotatorConstant.LEVEL_UNLOCKED, u);
            if (played is { } p) s.SetInt(RotatorConstant.LAST_LEVEL_PLAYED, p);
        });
        // The keys are read without calling Play, since the guards must have run by the time the
        // host is built.
        Assert.Equal(wantUnlocked, h.Settings.GetInt(RotatorConstant.LEVEL_UNLOCKED));
        Assert.Equal(wantPlayed, h.Settings.GetInt(RotatorConstant.LAST_LEVEL_PLAYED));
    }
}
