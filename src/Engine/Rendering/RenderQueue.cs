namespace Engine;

/// <summary>
/// The mesh pass's order by render queue (<see cref="Material.renderQueue"/>): lower queues first;
/// within a queue above <see cref="SeeThroughAbove"/> farther meshes first, as see-through ones must
/// be; within one at or below it those whose farthest part is nearer first; when equally far, in the order they were collected.
/// </summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;
    public const int SeeThroughAbove = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;

    /// <summary>
    /// The drawing order of a perspective pass's meshes: by queue; within a see-through queue the farthest
    /// first, so that what lies behind shows through; within an opaque one the nearest first, so that the
    /// rasteriser finds most of what lies behind already hidden and skips shading it (depth makes the
    /// picture the same in any order). Equal depths keep the commands' order.
    /// </summary>
    /// <summary>
    /// The depth a mesh <paramref name="depth"/> along the view is sorted by. A see-through mesh put in an
    /// opaque queue writes no depth, so whatever is drawn after it covers it: it goes after the opaque
    /// meshes of its queue (those are drawn nearest first), among its like in the order collected.
    /// </summary>
    public static float SortDepth(Material material, float depth) =>
        material.renderQueue <= SeeThroughAbove && material.shader.blend != ShaderBlend.Opaque ? float.PositiveInfinity : depth;

    /// <summary>
    /// The depth a mesh whose box in the camera's space is <paramref name="inView"/> is sorted by. In an
    /// opaque queue that is how far its farthest part lies: a ground, a road or a floor tile reaches from
    /// under the camera to far away, so its centre lies nearer than the karts and pillars standing on it
    /// while most of its pixels lie behind them; drawn after them it is shaded only where it shows. In a
    /// see-through queue it is the centre, as blending back to front wants.
    /// </summary>
    public static float SortDepth(Material material, Bounds inView) =>
        SortDepth(material, material.renderQueue <= SeeThroughAbove ? inView.center.Z + inView.extents.Z : inView.center.Z);

    /// <param name="a">A mesh's queue, its depth along the view and its place among the pass's commands.</param>
    public static int Compare((int queue, float depth, int index) a, (int queue, float depth, int index) b)
    {
        if (a.queue != b.queue) return a.queue.CompareTo(b.queue);
        if (a.depth != b.depth) return a.queue > SeeThroughAbove ? b.depth.CompareTo(a.depth) : a.depth.CompareTo(b.depth);
        return a.index.CompareTo(b.index);
    }
}
