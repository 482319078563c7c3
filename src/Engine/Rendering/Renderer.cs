namespace Engine;

/// <summary>
/// A component that puts draw commands into each camera pass. Renderers never draw themselves; the
/// backend turns the commands into draw calls.
/// </summary>
public abstract class Renderer : Component
{
    public int sortingOrder;
    public Color color = Color.white;

    /// <summary>Called once per camera pass in the world-drawing step.</summary>
    protected internal abstract void Collect(CameraPass pass);

    /// <summary>Draw order: sorting order first, then farther objects (higher z) first.</summary>
    protected float OrderKey => sortingOrder * 1000f - transform.position.Z;
}
