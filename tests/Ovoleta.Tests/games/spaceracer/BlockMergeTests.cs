/*
 * Compares the merged mesh of a block with the parts it was made from. Both tests bring blocks
 * out, one directly from a template and the other by letting a race lay them, and hand each block
 * to DrawsMerged. That method rebuilds the expected vertex count per colour and the outer box from
 * the parts, which must still hold their meshes and materials after they stop drawing.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Racing.SpaceRacer;

namespace Ovoleta.Tests.Games.Racing.SpaceRacer;

/// <summary>
/// A block's standing obstacles are drawn as one mesh: in the colours and sizes they picked when the
/// block first came out, where they stand, while each keeps its own collider.
/// </summary>
[Collection("Space racer")]
public class BlockMergeTests
{
    /// <summary>
    /// Each name must match exactly one template, as Single throws on none or on two.
    /// </summary>
    [Theory]
    [InlineData("Block Pillars")]
    [InlineData("Block Arches")]
    [InlineData("Block Walls")]
    [InlineData("Block Slabs")]
    public void A_blocks_standing_obstacles_draw_as_one_mesh_in_the_colours_and_sizes_they_picked(string name)
    {
        using var h = new RacerHost(seed: 7);
        var block = h.Host.Instantiate(SpaceRacerBlocks.All.Single(t => t.Name == name));
        h.Step(2);
        DrawsMerged(block);
    }

    [Fact]
    public void The_blocks_a_race_lays_from_its_pool_draw_their_standing_obstacles_merged()
    {
        using var h = new RacerHost(seed: 3);
        h.StartRace();
        h.Step(120);
        // The row laid last is left out, and so are blocks without a BlockMerge. The check for an
        // empty list keeps the test from passing with nothing compared.
        var laid = h.Level.blocks.Take(h.Level.blocks.Count - h.Level.RowBlocks).Select(b => b.gameObject).Where(b => b.GetComponent<BlockMerge>() != null).ToList();
        Assert.NotEmpty(laid);
        foreach (var block in laid) DrawsMerged(block);
    }

    private static void DrawsMerged(GameObject block)
    {
        var merge = block.GetComponent<BlockMerge>()!;
        var merged = merge.Merged?.GetComponent<MeshFilter>()?.sharedMesh;
        Assert.True(merged != null, block.name + " has no merged mesh");
        Assert.True(merge.Merged!.GetComponent<MeshRenderer>()!.enabled);

        var colours = new Dictionary<Color, int>();
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var part in merge.Parts)
        {
            var renderer = part.GetComponent<MeshRenderer>()!;
            // A part that still drew itself would be drawn twice, once alone and once in the
            // merged mesh.
            Assert.False(renderer.enabled, part.name + " still draws on its own");
            if (part.name is "Pillar" or "Arch Leg" or "Wall") Assert.NotNull(part.GetComponent<BoxCollider>());
            var mesh = part.GetComponent<MeshFilter>()!.sharedMesh!;
            // Vertices are added up per colour: two parts of 24 vertices in one colour must give
            // 48 vertices of that colour in the merged mesh.
            colours[renderer.sharedMaterial!.color] = colours.GetValueOrDefault(renderer.sharedMaterial.color) + mesh.vertices.Length;
            // The box is scaled and then moved by the part's local values, with no turn, which
            // puts it in the block's own space, where the merged bounds lie too.
            var box = mesh.bounds.Transformed(Matrix4x4.CreateScale(part.transform.localScale) * Matrix4x4.CreateTranslation(part.transform.localPosition));
            lo = Vector3.Min(lo, box.center - box.extents);
            hi = Vector3.Max(hi, box.center + box.extents);
        }
        var painted = merged!.colors.GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());
        // Dictionaries promise no order, so both sides are sorted by the colour's text before they
        // are compared.
        Assert.Equal(colours.OrderBy(c => c.Key.ToString()), painted.OrderBy(c => c.Key.ToString()));
        Assert.True(Vector3.Distance(lo, merged.bounds.center - merged.bounds.extents) < 1e-3f && Vector3.Distance(hi, merged.bounds.center + merged.bounds.extents) < 1e-3f,
            $"merged bounds {merged.bounds} against the parts' {lo}..{hi}");
    }
}
