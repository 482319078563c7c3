using Engine;
using InApp_Vexlume;

namespace Ovoleta.Tests.Games.Vexlume;

/// <summary>What a full board costs a frame between ticks.</summary>
public class FrameCostTests
{
    /// <summary>A component with the block's two steps and nothing in them: what the engine itself spends on one.</summary>
    private sealed class Idle : Component
    {
        protected override void Update() { }
        protected override void LateUpdate() { }
    }

    private const int Blocks = 120, Frames = 30;

    /// <summary>Bytes allocated over the frames, the fewest of a few rounds (the runtime's own allocations come and go).</summary>
    private static long FramesCost(VexlumeGame game)
    {
        long fewest = long.MaxValue;
        // Eight rounds: on a loaded machine the runtime's own work (methods compiled anew as they grow hot)
        // now and then falls into several rounds in a row.
        for (int round = 0; round < 8; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(Frames);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }

    private static long Cost(Action<VexlumeGame> setUp)
    {
        using var game = new VexlumeGame(1, 9);
        setUp(game);
        game.Grid.delayMovement = 10000;
        game.Step(60);
        return FramesCost(game);
    }

    [Fact]
    public void The_blocks_of_a_full_board_allocate_nothing_beyond_the_engine_own_step_of_a_component()
    {
        // Rows 8 to 19 full, colours never equal next to each other (a timer's label is the label tool's cost, not a block's).
        var full = string.Join(":", Enumerable.Range(80, Blocks).Select(i => $"{(i / 10 * 2 + i % 10) % 7 + 1}_{i}_0_0"));
        long Board(bool scripts) => Cost(g =>
        {
            var grid = g.Settled(full);
            grid.state = Grid.STATE.Running;
            foreach (var b in grid.cellItems) b.enabled = scripts;
        });
        long Idles(bool on) => Cost(g =>
        {
            g.Fixture().state = Grid.STATE.Running;
            for (int i = 0; i < Blocks; i++) g.Host.CreateObject("Idle").AddComponent<Idle>().enabled = on;
        });
        long blocks = Board(true) - Board(false), engine = Idles(true) - Idles(false);
        // Less than a byte a block a frame: nothing that grows with the board.
        Assert.True(blocks - engine < Frames * Blocks, $"the blocks' steps cost {blocks} bytes over {Frames} frames, the engine's own step of as many components {engine}");
    }
}
