using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// Labels of the framework's buttons, handed to the copy's label renderer in the late step. A page whose
/// renderer was left switched off gets it switched on, and its drawing with it, by the first label.
/// </summary>
public static class FrameworkLabel<TCopy> where TCopy : IEssentialsCopy
{
    /// <summary>The live label renderer of the copy, switched on; null when the scene has none.</summary>
    public static TextToolCore<TCopy>? Renderer()
    {
        var text = TextToolCore<TCopy>.instance;
        if (text == null || text.IsDestroyed) return null;
        if (!text.enabled)
        {
            text.enabled = true;
            text.showTextInOptions = true;
        }
        return text;
    }
}
