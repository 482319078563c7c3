/*
 * Holds EaseCurves.Evaluate to its end values and midpoints, and the Ease enum to its stored
 * numbers. The Midpoints table feeds the curve test and is itself compared with the enum, so a
 * kind cannot be added without a row. The flash kinds get a further test, because a midpoint alone
 * does not show that they blink.
 */
namespace Engine.Tests;

public class EaseTests
{
    // Midpoints of the published curves (back with the standard overshoot 1.70158); the flash kinds
    // are ours and cross the middle of the change there.
    public static TheoryData<Ease, float> Midpoints => new()
    {
        { Ease.Unset, 0.75f }, { Ease.Linear, 0.5f },
        { Ease.InSine, 0.29289f }, { Ease.OutSine, 0.70711f }, { Ease.InOutSine, 0.5f },
        { Ease.InQuad, 0.25f }, { Ease.OutQuad, 0.75f }, { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f }, { Ease.OutCubic, 0.875f }, { Ease.InOutCubic, 0.5f },
        { Ease.InQuart, 0.0625f }, { Ease.OutQuart, 0.9375f }, { Ease.InOutQuart, 0.5f },
        { Ease.InQuint, 0.03125f }, { Ease.OutQuint, 0.96875f }, { Ease.InOutQuint, 0.5f },
        { Ease.InExpo, 0.03125f }, { Ease.OutExpo, 0.96875f }, { Ease.InOutExpo, 0.5f },
        { Ease.InCirc, 0.13397f }, { Ease.OutCirc, 0.86603f }, { Ease.InOutCirc, 0.5f },
        { Ease.InElastic, -0.01563f }, { Ease.OutElastic, 1.01563f }, { Ease.InOutElastic, 0.5f },
        { Ease.InBack, -0.08770f }, { Ease.OutBack, 1.08770f }, { Ease.InOutBack, 0.5f },
        { Ease.InBounce, 0.23438f }, { Ease.OutBounce, 0.76563f }, { Ease.InOutBounce, 0.5f },
        { Ease.Flash, 0.5f }, { Ease.InFlash, 0.5f }, { Ease.OutFlash, 0.5f }, { Ease.InOutFlash, 0.5f },
        { Ease.INTERNAL_Zero, 0.5f }, { Ease.INTERNAL_Custom, 0.5f },
    };

    /// <summary>
    /// The table is rounded to five places, so midpoints are compared to four, while the exact ends
    /// 0 and 1 are compared to five.
    /// </summary>
    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Every_ease_starts_at_0_ends_at_1_and_passes_its_midpoint(Ease ease, float middle)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 5);
        Assert.Equal(middle, EaseCurves.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void The_table_covers_every_ease_kind()
    {
        // The sets must match both ways; a repeated row would go unnoticed, a missing one would
        // not.
        var covered = Midpoints.Select(row => (Ease)row[0]).ToHashSet();
        Assert.Equal(Enum.GetValues<Ease>().ToHashSet(), covered);
    }

    // Stored level tables keep ease kinds by number.
    [Theory]
    [InlineData(0, "Unset")]
    [InlineData(1, "Linear")]
    [InlineData(3, "OutSine")]
    [InlineData(22, "InOutCirc")]
    [InlineData(23, "InElastic")]
    [InlineData(26, "InBack")]
    [InlineData(27, "OutBack")]
    [InlineData(31, "InOutBounce")]
    [InlineData(32, "Flash")]
    [InlineData(35, "InOutFlash")]
    [InlineData(36, "INTERNAL_Zero")]
    [InlineData(37, "INTERNAL_Custom")]
    public void Ease_kinds_keep_their_numbers(int number, string name)
    {
        // A number without a kind prints as digits, so a removed kind fails here too.
        Assert.Equal(name, ((Ease)number).ToString());
        // Numbers 0 to 37 make 38 kinds; adding one, even at the end, means changing this count.
        Assert.Equal(38, Enum.GetValues<Ease>().Length);
    }

    [Theory]
    [InlineData(Ease.Flash)]
    [InlineData(Ease.InFlash)]
    [InlineData(Ease.OutFlash)]
    [InlineData(Ease.InOutFlash)]
    public void A_flash_blinks_between_start_and_end_without_leaving_them(Ease ease)
    {
        // Steps of a hundredth from 0 to 100 give 101 samples, both ends included.
        var values = Enumerable.Range(0, 101).Select(i => EaseCurves.Evaluate(ease, i / 100f)).ToArray();
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        int turns = 0;
        // A turn is a change of sign between two neighbouring steps, so the first comparison needs
        // three samples and starts at index 2. A flat step has sign 0, so rising, flat, falling
        // counts as two turns.
        for (int i = 2; i < values.Length; i++)
            if (Math.Sign(values[i] - values[i - 1]) != Math.Sign(values[i - 1] - values[i - 2])) turns++;
        Assert.True(turns >= 3, $"{ease} turned {turns} times");
    }
}
