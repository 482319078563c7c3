namespace CarRace;

/// <summary>
/// The circuit's stage list, one line per stage: a label, then one field per switchable track object in
/// the order of <see cref="KartCircuitScene.Slots"/>, "1" for on. Lines end with a plain line feed.
/// The stages run from an open track with a few signs and a boost to one full of pick-ups, oil,
/// tyre stacks and bombs.
/// </summary>
public static class KartStages
{
    /// <summary>Track objects each stage adds to the one before it, by slot.</summary>
    public static readonly int[][] Added =
    {
        new[] { 0, 1, 15, 2 },
        new[] { 14, 4 },
        new[] { 8, 5 },
        new[] { 9, 7 },
        new[] { 10, 3 },
        new[] { 6, 12 },
        new[] { 13 },
        new[] { 11 },
    };

    public static string Text { get; } = Lines(Added);

    /// <summary>The stage lines of a circuit whose stages each add these slots to the one before.</summary>
    public static string Lines(int[][] added)
    {
        var on = new bool[KartCircuitScene.Slots.Length];
        var lines = new List<string>();
        for (int s = 0; s < added.Length; s++)
        {
            foreach (var slot in added[s]) on[slot] = true;
            lines.Add("Stage " + (s + 1) + "," + string.Join(",", on.Select(b => b ? "1" : "0")));
        }
        return string.Join("\n", lines);
    }
}
