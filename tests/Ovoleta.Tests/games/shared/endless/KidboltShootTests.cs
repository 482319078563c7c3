/*
 * Checks KidboltShoot on its own, with one beam and one bar in place of the full scene. Rig sets
 * round rates, Seconds turns time into frames, and the tests fire either by a held key or by
 * calling Shoot and StopShoot. Expected energies follow from the rates, with a small margin for
 * the frame in which firing starts or stops.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Games.Casual.Endless;

namespace Ovoleta.Tests.Games.Casual.Endless;

/// <summary>Kidbolt's beams: the fire key, the energy spent and regained, and an empty store.</summary>
public class KidboltShootTests
{
    private sealed class Rig : IDisposable
    {
        public readonly TestHost Test = new(start: false);
        public KidboltShoot Shoot = null!;
        public GameObject Beam = null!;
        public UiImage Bar = null!;

        public Rig()
        {
            Test.Host.Start(new[] { new DelegateScene("Endless Flyer", b =>
            {
                Beam = b.Create("Beam");
                Beam.AddComponent<LineRenderer>();
                Bar = b.Create<UiImage>("LaserBar");
                Shoot = b.Create<KidboltShoot>("Kidbolt");
                Shoot.Lasers.Add(Beam);
                Shoot.LaserValueFeedback = Bar;
                (Shoot.LaserMaximumEnergy, Shoot.MinusMultiplicator, Shoot.RegenerateMultiplicator) = (100, 40, 20);
            }) });
            Test.Step();
        }

        /// <summary>
        /// Sixty frames make a second. Rounding keeps a float product just under a whole number
        /// from losing a frame.
        /// </summary>
        public void Seconds(float s) => Test.Steps((int)MathF.Round(s * 60));

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void The_beams_start_off_in_the_beam_colour_with_a_full_bar()
    {
        using var r = new Rig();
        Assert.False(r.Beam.activeSelf);
        Assert.Equal(r.Shoot.LaserColor, r.Beam.GetComponent<LineRenderer>()!.startColor);
        Assert.Equal(r.Shoot.LaserColor, r.Bar.color);
        Assert.Equal(100, r.Shoot.CurrentLaserEnergy, 0.5);
        r.Seconds(0.1f);
        // The bar's width follows the energy, so a full store of 100 makes it 100 wide, while its
        // height stays fixed.
        Assert.Equal(100, r.Bar.Rect.sizeDelta.X, 0.5);
        Assert.Equal(KidboltShoot.BarHeight, r.Bar.Rect.sizeDelta.Y);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.S)]
    public void A_held_key_fires_and_spends_and_the_released_key_stops_and_refills(Key key)
    {
        using var r = new Rig();
        r.Test.Platform.PressKey(key);
        r.Seconds(1);
        Assert.True(r.Beam.activeSelf);
        // One second of fire leaves 100 - 40 = 60.
        Assert.InRange(r.Shoot.CurrentLaserEnergy, 58, 62);
        r.Test.Platform.ReleaseKey(key);
        r.Test.Step();
        Assert.False(r.Beam.activeSelf);
        r.Seconds(1);
        // One second of rest brings 60 + 20 = 80.
        Assert.InRange(r.Shoot.CurrentLaserEnergy, 78, 82);
        r.Seconds(5);
        // Five more seconds would bring 180, so this shows that the refill stops at the maximum.
        Assert.Equal(100, r.Shoot.CurrentLaserEnergy, 0.5);
    }

    [Fact]
    public void Fire_held_past_empty_keeps_the_beams_off_near_empty_until_a_new_press()
    {
        using var r = new Rig();
        // One call keeps the fire on until StopShoot, as a held button does.
        r.Shoot.Shoot();
        // The store is empty after 2.5 seconds, so 2.6 ends just past that point.
        r.Seconds(2.6f);
        Assert.False(r.Beam.activeSelf);
        r.Seconds(2);
        Assert.False(r.Beam.activeSelf);
        // Two seconds of refilling would have brought about 40. Staying below 1 shows that the
        // energy does not build up while fire is held.
        Assert.InRange(r.Shoot.CurrentLaserEnergy, 0, 1);
        r.Shoot.StopShoot();
        // Half a second after letting go regains about 10, enough for the new press to light the
        // beam.
        r.Seconds(0.5f);
        r.Shoot.Shoot();
        r.Test.Step();
        Assert.True(r.Beam.activeSelf);
    }
}
