/*
 * Supplies the fixed texts that NetworkSlot joins with run-time values such as times, the family
 * flag or an error message before logging. A null text means the slot leaves that line out, so
 * code that appends to a nullable text has to test it first, or the bare suffix would be logged.
 */
namespace Ovoleta.Ads;

/// <summary>
/// The debug lines of one network slot. The six slots grew apart in what they write, and support
/// reads these lines from phones in the field, so each slot keeps its own texts exactly.
/// </summary>
internal sealed record SlotLines(
    string? InitFirst,
    string? TimeSinceStartup,
    string? InitSecond,
    string WaitToInit,
    string Shown,
    string? Rotation,
    string Handler,
    string? CorrectErrors)
{
    /// <summary>
    /// Arguments go by position and are all strings, so a swapped pair still compiles. Handler ends
    /// mid-word: NetworkSlot adds "Loaded event received." to it.
    /// </summary>
    public static readonly SlotLines Admob = new(
        "VAD*Admob*********************************** init the ad 1 ",
        "VAD*Admob****************** timeSinceStartup: ",
        "VAD*Admob****************** init the ad 2 ",
        "VAD*Admob****************** init wait to init: ",
        "VAD*Admob*********************************** ",
        "VAD*Admob rotation ",
        "Admob HandleInterstitial",
        "VAD*Admob****************** correct Errors");

    /// <summary>
    /// Rotation can be null because a rewarded slot's Rotate returns before reading it.
    /// </summary>
    public static readonly SlotLines Incentive = new(
        "VAD*Admob Incentive*********************************** init the ad 1 ",
        null,
        "VAD*Admob Incentive*********************************** init the ad 2 ",
        "VAD*Admob Incentive*********************************** init wait to init: ",
        "VAD*Admob*********************************** ",
        null,
        "Admob HandleIncentive",
        null);

    /// <summary>
    /// Zero is left out of the timeSinceStartup and wait texts but kept elsewhere, as in "VAD*Adx0
    /// rotation "; only 1 has init lines.
    /// </summary>
    public static SlotLines Adx(int n) => new(
        n == 1 ? "1 Adx initalized start" : null,
        "VAD*Adx" + (n == 0 ? "" : n.ToString(System.Globalization.CultureInfo.InvariantCulture)) + "****************** timeSinceStartup: ",
        n == 1 ? "1 Adx initalized end" : null,
        "VAD*Adx" + (n == 0 ? "" : n.ToString(System.Globalization.CultureInfo.InvariantCulture)) + "*********************************** init wait to init: ",
        "VAD*Adx*" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "********************************** ",
        "VAD*Adx" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + " rotation ",
        n.ToString(System.Globalization.CultureInfo.InvariantCulture) + " AdxHandleInterstitial",
        null);
}
