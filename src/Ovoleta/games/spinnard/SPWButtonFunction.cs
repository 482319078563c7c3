using RazaridozeGame;

namespace SpinnardGame;

/// <summary>The wheel game's button relay, which passes its press on as a named message.</summary>
public sealed class SPWButtonFunction : ButtonFunctionCore<SpinnardTwin>
{
}
