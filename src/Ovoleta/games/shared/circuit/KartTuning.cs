using Engine;

namespace CarRace;

/// <summary>The computer karts: their colours, their grid places and their top speeds by difficulty.</summary>
public static class KartTuning
{
    public sealed record Rival(string Name, Color Paint, float GridBack, float GridSide, float[] MphByDifficulty);

    /// <summary>
    /// Grid places in units behind the start line and to the right of the centre line; top speeds in miles
    /// per hour for Easy, Normal and Hard (the player's kart tops at 30, 48 with a boost).
    /// </summary>
    public static readonly Rival[] Rivals =
    {
        new("Rival Lemon", KartArt.Lemon, 8, -3.5f, new float[] { 22, 27, 30 }),
        new("Rival Mint", KartArt.Mint, 8, 3.5f, new float[] { 21, 26, 29 }),
        new("Rival Grape", KartArt.Grape, 14, 0, new float[] { 20, 25, 31 }),
    };

    /// <summary>Seconds between the checks of a kart reversing off the grass.</summary>
    public const float TurnBackSeconds = 0.4f;
}
