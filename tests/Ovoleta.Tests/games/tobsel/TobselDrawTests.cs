using System.Numerics;
using Engine;

namespace Ovoleta.Tests.Games.Racing.Tobsel;

public class TobselDrawTests
{
    /// <summary>
    /// The row of trees is wider than a window shows: the renderer leaves out a mesh only when all of it
    /// is beside the view, so the trees it can't show must not share a mesh with trees it shows.
    /// </summary>
    [Theory]
    [InlineData(960, 640)]
    [InlineData(640, 960)]
    public void Most_tree_triangles_beside_the_view_are_in_meshes_wholly_beside_it(int width, int height)
    {
        using var s = new TobselStage(width, height);
        var camera = Camera.Main(s.Host)!;
        var trees = s.Host.FindObjectsOfType<MeshRenderer>().Where(r => r.GetComponent<MeshFilter>()?.sharedMesh?.name == "tobsel trees").ToList();
        Assert.NotEmpty(trees);
        int beside = 0, inMeshesBeside = 0;
        foreach (var r in trees)
        {
            var mesh = r.GetComponent<MeshFilter>()!.sharedMesh!;
            var world = r.transform.localToWorldMatrix;
            bool meshBeside = !camera.IsInView(r.bounds);
            var t = mesh.triangles;
            for (int k = 0; k < t.Length; k += 3)
            {
                var box = new Bounds(Vector3.Transform(mesh.vertices[t[k]], world), Vector3.Zero);
                box.Encapsulate(Vector3.Transform(mesh.vertices[t[k + 1]], world));
                box.Encapsulate(Vector3.Transform(mesh.vertices[t[k + 2]], world));
                if (camera.IsInView(box)) continue;
                beside++;
                if (meshBeside) inMeshesBeside++;
            }
        }
        Assert.True(beside > 0, "the view shows the whole row of trees");
        Assert.True(inMeshesBeside * 2 >= beside, $"{inMeshesBeside} of {beside} triangles beside the view are in meshes beside it");
    }
}
