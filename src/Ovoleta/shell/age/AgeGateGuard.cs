using Engine;

namespace BrenvikAge;

/// <summary>
/// Keeps the age gate's canvas off on launches where no birth year is asked. The start-up bridge
/// switches the canvas on whenever the build has the gate; with a year already stored the picture
/// would then lie over a live year list, whose Back key ends the app before the picture can be closed.
/// </summary>
public sealed class AgeGateGuard : Component
{
    private bool _decided;

    // The frame step, not the start: the bridge settles the stored year in its own start, which may
    // come after this one.
    protected override void Update()
    {
        if (_decided) return;
        _decided = true;
        if (Settings.GetInt("BVAVerification") != 0) gameObject.SetActive(false);
    }
}
