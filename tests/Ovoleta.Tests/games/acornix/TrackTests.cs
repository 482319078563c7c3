/*
 * Steps the Acornix scene frame by frame in a headless host and checks its block track: when
 * blocks appear, how their angle walks, how they fly in and how their shared colour changes. Each
 * test builds its own AcornixHost, lets a number of frames pass and then reads the track's
 * children and counters directly. Time is counted in frames at sixty a second, so the frame
 * numbers hold only for that step length.
 */
using System.Numerics;
using Acornix;
using Engine;

namespace Ovoleta.Tests.Games.Arcade.Acornix;

public class TrackTests
{
    [Fact]
    public void The_first_four_blocks_come_in_one_frame_tilted_and_the_fifth_a_step_aside_a_fifth_of_a_second_later()
    {
        using var game = new AcornixHost();
        var blocks = game.Track.transform.Children.Take(4).ToList();
        Assert.Equal(new[] { "2", "3", "4", "5" }, blocks.Select(b => b.name));
        Assert.Equal(new[] { 2f, 4, 6, 8 }, blocks.Select(b => b.position.Z));
        // Angles read back between 0 and 360, so 352 is a tilt of -8 degrees.
        foreach (var b in blocks) Assert.Equal(352, b.eulerAngles.X, 1);
        Assert.Equal(4, game.Track.transform.childCount);
        // A fifth of a second is twelve frames. Eleven must be too few and thirteen enough, which
        // leaves one frame of slack either way.
        game.Step(11);
        Assert.Equal(4, game.Track.transform.childCount);
        game.Step(2);
        Assert.Equal(5, game.Track.transform.childCount);
        var fifth = game.Track.transform.GetChild(4);
        Assert.Equal(10, fifth.position.Z, 3);
        Assert.Contains(game.Track.positionCube, new[] { -1, 1 });
        Assert.Equal(game.Track.positionCube * 45, Wrap(fifth.eulerAngles.Z), 1);
    }

    [Fact]
    public void The_block_angle_walks_one_step_per_block_and_the_track_never_holds_more_than_21()
    {
        using var game = new AcornixHost();
        var steps = new List<int>();
        int last = 0;
        for (int i = 0; i < 60 * 8; i++)
        {
            game.Step();
            Assert.True(game.Track.transform.childCount <= GameManager.MaxBlocks);
            // spawnCount - 1 is the number of blocks placed. With four blocks 4 > 0 + 4 is false;
            // the fifth makes 5 > 4 true and adds its step, so the opening four are left out.
            if (game.Track.spawnCount - 1 > steps.Count + 4) steps.Add(game.Track.positionCube);
        }
        Assert.Equal(GameManager.MaxBlocks, game.Track.transform.childCount);
        // Standing still, the runner lets the builder fill up to the cap and stop there.
        Assert.Equal(GameManager.MaxBlocks, game.Track.spawnCount - 1);
        foreach (int s in steps)
        {
            // last starts at 0, so the first recorded step has to be 1 or -1.
            Assert.Equal(1, Math.Abs(s - last));
            last = s;
        }
    }

    [Fact]
    public void A_block_flies_in_from_fifty_times_its_offset_and_rests_after_its_fly_in_time()
    {
        using var game = new AcornixHost();
        // The opening four rest at once; the fifth is the first to fly in.
        game.StepUntil(() => game.Track.transform.childCount == 5, 30, "the fifth block");
        var block = game.Track.transform.GetChild(4).gameObject.GetComponent<AnimationCube>()!;
        Assert.True(block.cube.activeSelf);
        // This reads as "still further out than forty times the offset" only because BlockDepth is
        // negative.
        Assert.True(block.cube.transform.localPosition.Y < AcornixScene.BlockDepth * 40);
        game.Step(125);
        Assert.Equal(new Vector3(0, AcornixScene.BlockDepth, 0), block.cube.transform.localPosition);
    }

    [Fact]
    public void The_shared_block_colour_blends_to_a_picked_colour_after_five_seconds_and_returns_to_the_base_when_the_game_stops()
    {
        using var game = new AcornixHost(seed: 3);
        var material = game.Track.platformMaterial;
        Assert.Equal(AcornixPalette.Blocks[0], material.color);
        game.Step(60 * 5 + 60 * 3 + 10);
        Assert.Contains(material.color, AcornixPalette.Blocks);
        var shared = game.Track.transform.Children.Select(b => b.GetChild(0).gameObject.GetComponent<MeshRenderer>()!.sharedMaterial).Distinct();
        Assert.Same(material, Assert.Single(shared));
        // Disabling the track has to restore the base colour at once; no frame is stepped before
        // the check.
        game.Track.enabled = false;
        Assert.Equal(AcornixPalette.Blocks[0], material.color);
    }

    /// <summary>
    /// Brings an angle into -180 to 180 so that it compares with a signed one. The remainder keeps
    /// its sign: 315 becomes -45, -200 becomes 160, and 180 and -180 stay as they are.
    /// </summary>
    internal static float Wrap(float deg)
    {
        deg %= 360;
        if (deg > 180) deg -= 360;
        if (deg < -180) deg += 360;
        return deg;
    }
}
