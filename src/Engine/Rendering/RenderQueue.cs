namespace Engine;

/// <summary>
/// The mesh pass's order by render queue (<see cref="Material.renderQueue"/>): lower queues first;
/// within a queue above <see cref="SeeThroughAbove"/> farther meshes first, as see-through ones must
/// be; otherwise, and when equally far, in the order they were collected.
/// </summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;
    public const int SeeThroughAbove = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;

    /// <param name="a">A mesh's queue, its depth along the view and its place among the pass's commands.</param>
    public static int Compare((int queue, float depth, int index) a, (int queue, float depth, int index) b)
    {
        if (a.queue != b.queue) return a.queue.CompareTo(b.queue);
        if (a.queue > SeeThroughAbove && a.depth != b.depth) return b.depth.CompareTo(a.depth);
        return a.index.CompareTo(b.index);
    }
}
