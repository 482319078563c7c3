using System.Numerics;

namespace Engine;

/// <summary>
/// A component that puts draw commands into each camera pass. Renderers never draw themselves; the
/// backend turns the commands into draw calls. A pass draws sorting layer by sorting layer (see
/// <see cref="SortingLayer"/>), then by <see cref="sortingOrder"/>, then farther objects first. Only
/// cameras whose culling mask holds the object's layer collect it.
/// </summary>
public abstract class Renderer : Component
{
    public int sortingOrder;
    public Color color = Color.white;

    /// <summary>The id of this renderer's sorting layer; 0 is "Default".</summary>
    public int sortingLayerID;

    /// <summary>
    /// The name of this renderer's sorting layer. A name that is no sorting layer puts the renderer on
    /// "Default", with a warning, so that a typing slip shows in the log instead of as a wrong draw order.
    /// </summary>
    public string sortingLayerName
    {
        get => SortingLayer.IDToName(sortingLayerID) is { Length: > 0 } name ? name : SortingLayer.DefaultName;
        set
        {
            int id = SortingLayer.NameToID(value);
            if (id < 0) Host.Log.Warning($"'{value}' is no sorting layer; {GetType().Name} on '{this.name}' draws on \"{SortingLayer.DefaultName}\"");
            sortingLayerID = Math.Max(0, id);
        }
    }

    /// <summary>Whether some camera saw this renderer in the last world drawing.</summary>
    public bool isVisible { get; internal set; }

    /// <summary>
    /// The world box the visibility test uses. Renderers with a size of their own narrow it; the default
    /// is the point at the object.
    /// </summary>
    public virtual Bounds bounds => new(transform.position, Vector3.Zero);

    /// <summary>Called once per camera pass in the world-drawing step.</summary>
    protected internal abstract void Collect(CameraPass pass);

    /// <summary>Draw order within a sorting layer: sorting order first, then farther objects (higher z) first.</summary>
    protected float OrderKey => sortingOrder * 1000f - transform.position.Z;

    /// <summary>The frame in which a camera last saw this renderer, for the host's visibility bookkeeping.</summary>
    internal int SeenFrame = -1;
}
