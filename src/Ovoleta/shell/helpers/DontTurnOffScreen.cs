using Engine;

namespace Ovoleta.Shell;

/// <summary>Keeps the screen on.</summary>
public sealed class DontTurnOffScreen : Component
{
    protected override void Start() => Screen.sleepTimeout = -1;
}
