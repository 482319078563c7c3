using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// Marks a canvas element a child reads during play (a counter, a score pill): nothing taps it, but the
/// frame's overlays, such as the game list's arrows, keep clear of it as they keep clear of buttons.
/// </summary>
public sealed class ScreenReadout : Component
{
}
