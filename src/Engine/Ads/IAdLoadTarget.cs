namespace Engine.Ads;

/// <summary>Whatever the stand-in loads: full-screen ads and banner views.</summary>
internal interface IAdLoadTarget
{
    string AdUnitId { get; }
    bool IsDestroyed { get; }
    /// <summary>The load's answer, on the main thread.</summary>
    void Answer(bool filled, string message);
}
