using BrenvikFrollaInAppGameEssentials;
using Ovoleta.Games.Tap;

namespace Frolla
{
    /// <summary>A Frolla heads-up text.</summary>
    public sealed class canvasTextManager : CanvasTextCore<FrollaCopy> { }
}
