namespace CarRace;

/// <summary>
/// The kart circuit's stage list (its lines as <see cref="CircuitSceneBase.StageLines"/> writes them). The
/// stages run from an open track with a few signs and a boost to one full of pick-ups, oil, tyre stacks
/// and bombs.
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

    public static string Text { get; } = CircuitSceneBase.StageLines(Added);
}
