using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// The block templates, 64 units on a side, from the near edge (z = 0) to the far one (z = 64) and
/// from x = −32 to 32: a glowing floor tile and its obstacles. Every obstacle is narrow and leaves lanes
/// at least 10 units wide beside it, so that a ship that steers a few units always finds a way through
/// (the lane check of the tests flies every section). Rings hang at the spawn points in open lanes.
/// </summary>
public static class SpaceRacerBlocks
{
    /// <summary>The ship's height above the floor, units.</summary>
    public const float FlightHeight = 1.5f;
    public const float Size = LevelXManager.kBlockSize, Half = Size / 2;

    private static readonly Lazy<Mesh> _cube = new(() => MeshPrimitives.Cube(1));
    private static readonly Lazy<Mesh> _ball = new(() => MeshPrimitives.Sphere(1, 12, 8));
    // Most of the field's balls are seen far down it, a few pixels wide: there they are drawn from fewer
    // triangles. The ship's small parts (its eyes) stay whole, as they are watched all the run.
    private static readonly Lazy<Mesh> _fieldBall = new(() => Detailed(MeshPrimitives.Sphere(1, 12, 8), 36, MeshPrimitives.Sphere(1, 8, 6), 14, MeshPrimitives.Sphere(1, 6, 4)));
    public static Mesh Cube => _cube.Value;

    /// <summary>A mesh drawn as <paramref name="middle"/> when seen fewer than <paramref name="middleBelow"/> pixels across, and as <paramref name="far"/> under <paramref name="farBelow"/>.</summary>
    public static Mesh Detailed(Mesh near, float middleBelow, Mesh middle, float farBelow, Mesh far)
    {
        near.coarser = middle;
        near.coarserBelowPixels = middleBelow;
        middle.coarser = far;
        middle.coarserBelowPixels = farBelow;
        return near;
    }
    public static Mesh Ball => _ball.Value;
    /// <summary>The ball of the field's obstacles, drawn coarser where it is seen small.</summary>
    public static Mesh FieldBall => _fieldBall.Value;

    public static readonly ObjectTemplate Open = new("Block Open", go =>
    {
        Floor(go);
        Ornament(go, new Vector3(-18, 14, 20));
        Ornament(go, new Vector3(14, 18, 48));
        RingPoint(go, new Vector3(-12, FlightHeight, 32));
        RingPoint(go, new Vector3(14, FlightHeight, 20));
    });

    public static readonly ObjectTemplate Pillars = new("Block Pillars", go =>
    {
        Floor(go);
        Pillar(go, new Vector3(-20, 0, 16));
        Pillar(go, new Vector3(4, 0, 16));
        Pillar(go, new Vector3(-8, 0, 42));
        Pillar(go, new Vector3(18, 0, 42));
        RingPoint(go, new Vector3(-8, FlightHeight, 16));
        RingPoint(go, new Vector3(6, FlightHeight, 42));
    });

    public static readonly ObjectTemplate Arches = new("Block Arches", go =>
    {
        Floor(go);
        Arch(go, new Vector3(-14, 0, 20));
        Arch(go, new Vector3(14, 0, 46));
        RingPoint(go, new Vector3(-14, FlightHeight, 20));
        RingPoint(go, new Vector3(14, FlightHeight, 46));
    });

    public static readonly ObjectTemplate Walls = new("Block Walls", go =>
    {
        Floor(go);
        // A fence of four posts 6 wide: gaps of 10 at −16, 0, 16 and across the block's edge.
        foreach (var x in new[] { -24f, -8f, 8f, 24f })
            Obstacle(go, "Wall", new Vector3(x, 3, 36), new Vector3(6, 6, 2));
        var beam = Part(go, "Wall Top", new Vector3(0, 7.5f, 36), new Vector3(Size, 1, 1), SpaceRacerArt.Glow(SpaceRacerArt.Violet));
        beam.AddComponent<SlideMotion>().offset = new Vector3(0, 2, 0);
        RingPoint(go, new Vector3(0, FlightHeight, 36));
        RingPoint(go, new Vector3(-16, FlightHeight, 12));
    });

    public static readonly ObjectTemplate Slabs = new("Block Slabs", go =>
    {
        Floor(go);
        // Low slabs to skim over and high ones to fly under; only the two posts stand in the way.
        Standing(go, Part(go, "Low Slab", new Vector3(-16, 0.4f, 14), new Vector3(14, 0.8f, 12), SpaceRacerArt.Glow(SpaceRacerArt.Lime)));
        Standing(go, Part(go, "Low Slab", new Vector3(16, 0.4f, 46), new Vector3(14, 0.8f, 12), SpaceRacerArt.Glow(SpaceRacerArt.Lime)));
        var high = Standing(go, Part(go, "High Slab", new Vector3(6, 7, 28), new Vector3(18, 1, 12), SpaceRacerArt.Glow(SpaceRacerArt.Pink)));
        var scaler = high.AddComponent<RandomScaler>();
        scaler.minScale = new Vector3(14, 1, 10);
        scaler.maxScale = new Vector3(22, 1.5f, 14);
        Pillar(go, new Vector3(0, 0, 30));
        Pillar(go, new Vector3(-24, 0, 52));
        RingPoint(go, new Vector3(12, FlightHeight, 30));
    });

    /// <summary>Every template the run's sections use.</summary>
    public static readonly ObjectTemplate[] All = { Open, Pillars, Arches, Walls, Slabs };

    private static void Floor(GameObject block)
    {
        var floor = Part(block, "Floor", new Vector3(0, -0.25f, Half), new Vector3(Size, 0.5f, Size), SpaceRacerArt.FloorMaterial);
        floor.GetComponent<MeshRenderer>()!.receiveShadows = false;
    }

    private static void Pillar(GameObject block, Vector3 foot)
    {
        Obstacle(block, "Pillar", foot + new Vector3(0, 5, 0), new Vector3(2.5f, 10, 2.5f));
        var cap = Part(block, "Pillar Cap", foot + new Vector3(0, 10.8f, 0), new Vector3(1.6f), SpaceRacerArt.Glow(SpaceRacerArt.Gold), FieldBall);
        cap.AddComponent<AutoRotate>();
    }

    private static void Arch(GameObject block, Vector3 foot)
    {
        Obstacle(block, "Arch Leg", foot + new Vector3(-6, 4, 0), new Vector3(2, 8, 2));
        Obstacle(block, "Arch Leg", foot + new Vector3(6, 4, 0), new Vector3(2, 8, 2));
        var beam = Standing(block, Part(block, "Arch Beam", foot + new Vector3(0, 9, 0), new Vector3(14, 2, 2), SpaceRacerArt.Glow(SpaceRacerArt.Cyan)));
        beam.AddComponent<RandomColor>().Colors = SpaceRacerArt.GlowColours;
        var top = block.Host.CreateObject("Arch Top", block.transform);
        var ball = Part(top, "Top Ball", foot + new Vector3(0, 11.5f, 0), new Vector3(2.4f), SpaceRacerArt.Glow(SpaceRacerArt.Pink), FieldBall);
        var spike = Part(top, "Top Cube", foot + new Vector3(0, 11.5f, 0), new Vector3(1.8f), SpaceRacerArt.Glow(SpaceRacerArt.Gold));
        spike.AddComponent<AutoRotate>().speed = new Vector3(30, 60, 0);
        top.AddComponent<RandomObject>().Obj = new[] { ball, spike };
    }

    /// <summary>A floating crystal high above the lanes, bobbing and turning.</summary>
    private static void Ornament(GameObject block, Vector3 at)
    {
        var o = Part(block, "Ornament", at, new Vector3(3), SpaceRacerArt.Glow(SpaceRacerArt.Violet));
        o.AddComponent<AutoRotate>().speed = new Vector3(20, 50, 10);
        o.AddComponent<SlideMotion>().offset = new Vector3(0, 3, 0);
        o.AddComponent<RandomColor>().Colors = SpaceRacerArt.GlowColours;
        var scaler = o.AddComponent<RandomScaler>();
        scaler.minScale = new Vector3(2);
        scaler.maxScale = new Vector3(4);
    }

    /// <summary>A glowing box that ends the run when the ship meets it.</summary>
    private static GameObject Obstacle(GameObject block, string name, Vector3 centre, Vector3 size)
    {
        var o = Standing(block, Part(block, name, centre, size, SpaceRacerArt.Glow(SpaceRacerArt.Cyan)));
        var box = o.AddComponent<BoxCollider>();
        box.enabled = false;
        (block.GetComponent<ObstacleColliders>() ?? block.AddComponent<ObstacleColliders>()).Colliders.Add(box);
        o.AddComponent<RandomColor>().Colors = SpaceRacerArt.GlowColours;
        return o;
    }

    /// <summary>A part that stays where it stands on its block: drawn with the block's other such parts in one mesh.</summary>
    private static GameObject Standing(GameObject block, GameObject part)
    {
        (block.GetComponent<BlockMerge>() ?? block.AddComponent<BlockMerge>()).Parts.Add(part);
        return part;
    }

    private static GameObject Part(GameObject parent, string name, Vector3 at, Vector3 scale, Material material, Mesh? mesh = null)
    {
        var o = parent.Host.CreateObject(name, parent.transform);
        o.transform.localPosition = at;
        o.transform.localScale = scale;
        o.AddComponent<MeshFilter>().sharedMesh = mesh ?? Cube;
        o.AddComponent<MeshRenderer>().sharedMaterial = material;
        return o;
    }

    private static void RingPoint(GameObject block, Vector3 at)
    {
        var p = block.Host.CreateObject("Ring Point", block.transform);
        p.transform.localPosition = at;
        p.AddComponent<PowerupSpawnPoint>();
    }

    /// <summary>
    /// The obstacles of a template as boxes in the block's space (x across, z along, each with its
    /// half sizes), for the lane check: what the look-ahead can meet at the ship's height.
    /// </summary>
    public static List<(Vector3 centre, Vector3 half)> ObstacleBoxes(EngineHost host, ObjectTemplate template)
    {
        var copy = host.Instantiate(template);
        var boxes = new List<(Vector3, Vector3)>();
        foreach (var box in copy.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            var t = box.transform;
            var half = t.localScale * box.size / 2;
            if (t.localPosition.Y - half.Y < FlightHeight + 0.5f && t.localPosition.Y + half.Y > FlightHeight - 0.5f)
                boxes.Add((t.localPosition, half));
        }
        host.DestroyImmediate(copy);
        return boxes;
    }
}
