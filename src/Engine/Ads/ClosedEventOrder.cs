namespace Engine.Ads;

/// <summary>
/// Whether a full-screen ad's closed event reaches the app before or after the app's resume
/// callback; phones do both, and the app must finish its run either way.
/// </summary>
public enum ClosedEventOrder
{
    BeforeResume,
    AfterResume,
}
