/*
 * Casts rays at quads from MeshPrimitives and checks what MeshRaycast.Raycast reports: distance
 * and texture coordinate on a hit, false on a miss. Each test builds its own quad and rays.
 */
using System.Numerics;

namespace Engine.Tests;

public class MeshRaycastTests
{
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(-4f, -4f, 0.1f, 0.1f)]
    [InlineData(4.5f, 2.5f, 0.95f, 0.75f)]
    public void A_ray_reads_the_texture_coordinate_where_it_meets_a_placed_quad(float x, float y, float u, float v)
    {
        // A quad of 10 by 10 facing the camera (-z), moved and turned round the view axis by a quarter turn.
        var quad = MeshPrimitives.Quad(10, 10);
        // The left matrix applies first, so the quad turns about its own centre and then moves to
        // z = 5, 15 units from the ray's start.
        var place = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, 5);
        var turned = Vector3.Transform(new Vector3(x, y, 0), Matrix4x4.CreateRotationZ(MathF.PI / 2));
        Assert.True(MeshRaycast.Raycast(quad, place, new Ray(new Vector3(turned.X, turned.Y, -10), Vector3.UnitZ), out var hit));
        Assert.Equal(15f, hit.distance, 3);
        // Texture coordinates follow the quad's own unturned x and y: x = 4.5 on a width of 10
        // gives (4.5 + 5) / 10 = 0.95.
        Assert.Equal(u, hit.textureCoord.X, 3);
        Assert.Equal(v, hit.textureCoord.Y, 3);
    }

    [Fact]
    public void The_back_of_a_triangle_and_a_ray_past_the_edge_find_nothing()
    {
        var quad = MeshPrimitives.Quad(2, 2);
        Assert.False(MeshRaycast.Raycast(quad, Matrix4x4.Identity, new Ray(new Vector3(0, 0, 10), -Vector3.UnitZ), out _));
        Assert.False(MeshRaycast.Raycast(quad, Matrix4x4.Identity, new Ray(new Vector3(1.01f, 0, -10), Vector3.UnitZ), out _));
        Assert.False(MeshRaycast.Raycast(quad, Matrix4x4.Identity, new Ray(new Vector3(0, 0, -10), Vector3.UnitZ), out _, maxDistance: 5));
    }
}
