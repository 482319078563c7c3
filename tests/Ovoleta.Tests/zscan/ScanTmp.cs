/*
 * Runs one Jamvale level for 30 steps and writes its draw passes to a text file for reading by
 * eye. Nothing is asserted, so it fails only on an exception.
 */
using Engine;
using Ovoleta.Tests.Games.Jamvale;

namespace Ovoleta.Tests.ZScan;

public class ScanTmp
{
    [Fact]
    public void Scan()
    {
        using var game = new JamvaleGame(group: 1, level: 1, width: 960, height: 640);
        game.Step(30);
        var lines = new List<string>();
        foreach (var p in game.Host.Draw.Passes)
        {
            lines.Add($"pass ortho={p.Orthographic} cmds={p.Commands.Count} depth={p.Depth} pos={p.WorldPosition}");
            // Only perspective passes have their commands listed, and meshes are left out.
            if (!p.Orthographic)
                foreach (var c in p.Commands.Where(c => c.Kind != DrawKind.Mesh))
                    lines.Add($"  {c.Kind} tex={c.Texture?.name} text={c.Text} rect={c.Rect} col={c.Color} extra={c.Extra} layer={c.SortingLayer} order={c.Order}");
        }
        File.WriteAllLines("/tmp/scan.txt", lines);
    }
}
