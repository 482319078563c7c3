using RazaridozeGame;

namespace ThornholdGame;

/// <summary>The lane shooter's timed removal of its object.</summary>
public sealed class TNGRemoveAfterTime : RemoveAfterTimeCore<ThornholdTwin>
{
}
