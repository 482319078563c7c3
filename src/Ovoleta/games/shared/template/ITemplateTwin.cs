namespace RazaridozeGame;

/// <summary>
/// One of the two games built on the game template. Every component of the template family is generic
/// over it, so that the rules are written once and each game's twins keep what really sets them apart.
/// </summary>
public interface ITemplateTwin
{
    /// <summary>The title that each of the game's scene names contains (the music keeper lives by it).</summary>
    static abstract string Title { get; }
    /// <summary>Whether the loader asks for the ad at the press and waits after the answer (else it waits first, then asks).</summary>
    static abstract bool AdBeforeDelay { get; }
    /// <summary>Whether the loader itself leaves for the hub on Back (Escape or Return).</summary>
    static abstract bool BackLeaves { get; }
    /// <summary>The music volume the sound switch turns on to.</summary>
    static abstract float OnVolume { get; }
    static abstract string MusicTagDefault { get; }
    static abstract float RemoveAfterDefault { get; }
    static abstract string MouseDownDefault { get; }
}

/// <summary>The lane shooter's side of the template.</summary>
public sealed class ThornholdTwin : ITemplateTwin
{
    public static string Title => "Thornhold";
    public static bool AdBeforeDelay => true;
    public static bool BackLeaves => true;
    public static float OnVolume => 1;
    public static string MusicTagDefault => "Music";
    public static float RemoveAfterDefault => 0.1f;
    public static string MouseDownDefault => "ChangeLane";
}

/// <summary>The wheel game's side of the template.</summary>
public sealed class SpinnardTwin : ITemplateTwin
{
    public static string Title => "Spinnard";
    public static bool AdBeforeDelay => false;
    public static bool BackLeaves => false;
    public static float OnVolume => 0.5f;
    public static string MusicTagDefault => "MusicSource";
    public static float RemoveAfterDefault => 5;
    public static string MouseDownDefault => "StartJump";
}
