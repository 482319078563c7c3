/*
 * Compares a transform's world matrix with the same matrix worked out from local values alone.
 * Local builds the matrix of one object and Composed multiplies these up the parent chain, so the
 * expected value never passes through the matrix the engine keeps. The test builds a small
 * hierarchy, reads the world matrix once, makes one change and compares again.
 */
using System.Numerics;
using Engine.Headless;

namespace Engine.Tests;

public sealed class TransformTests
{
    /// <summary>
    /// System.Numerics treats vectors as rows, so the leftmost factor acts first: scale, then
    /// rotation, then translation. In another order the scale or rotation would also act on the
    /// object's own offset.
    /// </summary>
    private static Matrix4x4 Local(Transform t) =>
        Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) * Matrix4x4.CreateTranslation(t.localPosition);

    /// <summary>
    /// Recursion ends at the object without a parent. For the child at (1,0,0) the parent doubles
    /// it and adds (0,4,0), then the grandparent adds (1,2,3), which puts it at (3,6,3).
    /// </summary>
    private static Matrix4x4 Composed(Transform t) => t.parent == null ? Local(t) : Local(t) * Composed(t.parent);

    /// <summary>
    /// A world matrix read before a change of the object's place or of any object above it is kept for
    /// later reads: each change must show in the next read, whichever way it is made.
    /// </summary>
    [Theory]
    [InlineData("grandparent moved")]
    [InlineData("parent turned")]
    [InlineData("parent scaled")]
    [InlineData("child turned by Rotate")]
    [InlineData("child placed in the world")]
    [InlineData("child moved under another parent")]
    [InlineData("parent taken out of the grandparent")]
    public void A_world_matrix_read_before_a_change_above_or_at_the_object_follows_the_change(string change)
    {
        Transform? grand = null, parent = null, child = null, other = null;
        using var t = new TestHost(new SceneDefinition[] { new DelegateScene("3D", s =>
        {
            grand = s.Create("Grandparent").transform;
            parent = s.Create("Parent").transform;
            child = s.Create("Child").transform;
            other = s.Create("Other").transform;
            parent.SetParent(grand, false);
            child.SetParent(parent, false);
            grand.localPosition = new Vector3(1, 2, 3);
            parent.localPosition = new Vector3(0, 4, 0);
            parent.localScale = new Vector3(2, 2, 2);
            child.localPosition = new Vector3(1, 0, 0);
            // Placed and turned unlike the parent, so that moving the child under it must change
            // the matrix.
            other.localPosition = new Vector3(-5, 0, 9);
            other.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        }) });
        // Has to stay ahead of the switch: this read is what leaves a matrix behind that could go
        // stale.
        var before = child!.localToWorldMatrix;
        // The comparison is exact, so the engine has to multiply in an order that rounds the same
        // way as Composed.
        Assert.Equal(Composed(child), before);

        switch (change)
        {
            case "grandparent moved": grand!.localPosition += new Vector3(0, 0, 10); break;
            case "parent turned": parent!.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1); break;
            case "parent scaled": parent!.localScale = new Vector3(1, 3, 1); break;
            case "child turned by Rotate": child.Rotate(new Vector3(0, 0, 45)); break;
            case "child placed in the world": child.position = new Vector3(7, 7, 7); break;
            case "child moved under another parent": child.SetParent(other!, false); break;
            case "parent taken out of the grandparent": parent!.SetParent(null, false); break;
        }

        // Guards the test itself: a change with no effect would pass the equality check below
        // without proving anything.
        Assert.NotEqual(before, child.localToWorldMatrix);
        Assert.Equal(Composed(child), child.localToWorldMatrix);
    }
}
