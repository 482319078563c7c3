namespace Engine.Ads;

/// <summary>How the stand-in answers a load: with an ad, with a failure, or never.</summary>
public enum AdFill
{
    Load,
    Fail,
    /// <summary>The load is taken and no event ever follows, as with a network that hangs.</summary>
    NoAnswer,
}
