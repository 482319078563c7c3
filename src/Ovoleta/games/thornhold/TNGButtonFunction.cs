using RazaridozeGame;

namespace ThornholdGame;

/// <summary>The lane shooter's button relay, which passes its press on as a named message.</summary>
public sealed class TNGButtonFunction : ButtonFunctionCore<ThornholdTwin>
{
}
