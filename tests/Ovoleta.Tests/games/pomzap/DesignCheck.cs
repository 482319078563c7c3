using Ovoleta.Games.Pomzap;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>What a design promises before it is built: its cells, and the cells falling chips can reach.</summary>
public static class DesignCheck
{
    public static IEnumerable<(int x, int r)> Cells(LevelProfile p)
    {
        for (int r = 0; r < p.height; r++)
            for (int x = 0; x < p.width; x++)
                if (p.GetSlot(x, r)) yield return (x, r);
    }

    public static int Holes(LevelProfile p) => p.width * p.height - Cells(p).Count();

    /// <summary>
    /// The cells chips can come to once every blocker is gone: generators and teleport targets, then
    /// whatever lies straight below a reached cell with no wall between, or diagonally below through an
    /// open corner, until nothing more is reached.
    /// </summary>
    public static HashSet<(int x, int r)> Reachable(LevelProfile p)
    {
        bool Has(int x, int r) => x >= 0 && r >= 0 && x < p.width && r < p.height && p.GetSlot(x, r);
        // Links as the board makes them: walls cut the straight link, and a diagonal through a walled corner.
        bool Down(int x, int r) => Has(x, r) && Has(x, r + 1) && !p.GetWallH(x, r);
        bool Across(int x, int r, int dx) => Has(x, r) && Has(x + dx, r) && !p.GetWallV(dx > 0 ? x : x - 1, r);
        var reached = new HashSet<(int x, int r)>();
        foreach (var (x, r) in Cells(p))
            if (p.GetGenerator(x, r)) reached.Add((x, r));
        bool grew = true;
        while (grew)
        {
            grew = false;
            foreach (var (x, r) in reached.ToList())
            {
                var next = new List<(int, int)>();
                if (p.GetTeleport(x, r) is int t and > 0) next.Add(((t - 1) % 12, (t - 1) / 12));
                if (Down(x, r)) next.Add((x, r + 1));
                foreach (int dx in new[] { -1, 1 })
                {
                    if ((Down(x, r) && Across(x, r + 1, dx)) || (Across(x, r, dx) && Down(x + dx, r))) next.Add((x + dx, r + 1));
                }
                foreach (var n in next)
                    if (Has(n.Item1, n.Item2) && reached.Add(n)) grew = true;
            }
        }
        return reached;
    }
}
