using System.Numerics;
using Engine;
using Ovoleta.Games.Racing.SpaceRacer;

namespace Ovoleta.Tests.Games.Racing.SpaceRacer;

/// <summary>
/// Every block and every section leaves a way through: a seeded run with an autopilot that steers for
/// the nearest open lane, through the ship's own fixed-input switch, crosses every section twice (at the
/// starting speed and after the speed-ups) without a crash.
/// </summary>
[Collection("Space racer")]
public class LaneTests
{
    [Fact]
    public void Every_template_leaves_an_open_lane_at_every_depth_whatever_the_row_offset()
    {
        using var h = new RacerHost();
        foreach (var template in SpaceRacerBlocks.All)
        {
            var boxes = SpaceRacerBlocks.ObstacleBoxes(h.Host, template);
            for (float z = 0; z < 64; z += 0.5f)
            {
                // The x spans blocked at this depth, repeated every 64 units (a row of the same template).
                var spans = boxes.Where(b => MathF.Abs(b.centre.Z - z) <= b.half.Z + 0.5f)
                    .Select(b => (from: b.centre.X - b.half.X - 0.5f, to: b.centre.X + b.half.X + 0.5f)).ToList();
                float widest = 0;
                for (float x = -32; x < 32; x += 0.25f)
                {
                    float run = 0;
                    while (run < 64 && !spans.Any(s => Covers(s, x + run))) run += 0.25f;
                    widest = MathF.Max(widest, run);
                }
                Assert.True(widest >= 4, $"{template.Name} leaves no lane of 4 units at z = {z}");
            }
        }
    }

    private static bool Covers((float from, float to) span, float x)
    {
        float w = (x - span.from) % 64;
        if (w < 0) w += 64;
        return w <= span.to - span.from;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void A_seeded_run_with_the_autopilot_crosses_every_section_twice_without_a_crash(int seed)
    {
        using var h = new RacerHost(seed: seed);
        h.StartRace();
        h.Ship.continueamount = 0;
        h.Ship.aisteer = true;
        var seen = new List<int>();
        var physics = Physics3D.For(h.Host);
        int loops = 0, last = h.Level.currentSection;
        for (int frame = 0; frame < 12000 && loops < 2; frame++)
        {
            h.Ship.aisteering = SpaceRacerAutoPilot.Steer(physics, h.Ship);
            h.Step();
            Assert.True(h.Manager.state == GameState.Playing,
                $"crashed in section {h.Level.currentSection} at {h.Level.TotalDistance:0} m, speed {h.Ship.speed:0.0}");
            int now = h.Level.currentSection;
            if (now != last)
            {
                if (now == h.Level.startSectionIndex) loops++;
                seen.Add(now);
                last = now;
            }
        }
        Assert.Equal(2, loops);
        Assert.Equal(Enumerable.Range(1, h.Level.levelSections.Length - 1), seen.Distinct().Order());
        Assert.True(h.Ship.speed > h.Ship.startingSpeed * 1.4f);
    }
}
