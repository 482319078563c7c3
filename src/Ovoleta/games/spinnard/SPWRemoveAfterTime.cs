using RazaridozeGame;

namespace SpinnardGame;

/// <summary>The wheel game's timed removal of its object.</summary>
public sealed class SPWRemoveAfterTime : RemoveAfterTimeCore<SpinnardTwin>
{
}
