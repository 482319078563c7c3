/*
 * Makes the racer's ship models and two particle effects through templates whose actions fill the
 * object they are given. A model goes through Build, which picks one method by shape; that method
 * lays its pieces with Part and adds the face with Eyes, which uses Part as well. The shop's skins
 * call Build with their own shape and colours. Pieces are placed in the space of the object handed
 * in, so the whole model moves and rolls with it.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// The ship's model, made of simple shapes (a cream hull, a pink bubble cockpit with two eyes, cyan
/// wings and a golden engine glow), its crash puff and its pick-up sparkle, and the spin clips.
/// </summary>
public static class SpaceRacerShips
{
    /// <summary>
    /// Uses the same shape and colours as the shop's classic skin, which lists them separately, so
    /// a change to one has to be repeated in the other to keep them alike.
    /// </summary>
    public static readonly ObjectTemplate Default = new("Ship Model", go => Build(go, SkinShape.Classic, SpaceRacerArt.Cream, SpaceRacerArt.Cyan, SpaceRacerArt.Pink));

    public static readonly ObjectTemplate Puff = new("Crash Puff", go =>
    {
        var burst = go.AddComponent<ParticleBurst>();
        burst.burstCount = 48;
        burst.maxParticles = 64;
        burst.lifetime = 1.1f;
        burst.minSpeed = 4;
        burst.maxSpeed = 14;
        burst.gravity = Vector3.Zero;
        burst.startSize = 3;
        burst.endSize = 0.4f;
        burst.texture = SpaceRacerArt.PuffPicture;
        burst.colors = new[] { SpaceRacerArt.Gold, Color.Rgb(255, 140, 60), SpaceRacerArt.Pink };
        var poof = go.AddComponent<PoofTextureSwitch>();
        // With one picture in the list, SetTexture accepts only index 0; a higher index leaves the
        // puff as it is until more pictures are added here.
        poof.PoofTextures = new[] { SpaceRacerArt.PuffPicture };
    });

    public static readonly ObjectTemplate Pickup = new("Pickup Sparkle", go =>
    {
        var burst = go.AddComponent<ParticleBurst>();
        burst.burstCount = 24;
        burst.lifetime = 0.7f;
        burst.minSpeed = 3;
        burst.maxSpeed = 8;
        burst.gravity = Vector3.Zero;
        burst.startSize = 1.2f;
        burst.endSize = 0.1f;
        burst.texture = SpaceRacerArt.PuffPicture;
        burst.colors = new[] { PlayerControl.colorFx };
        // The sparkle's object goes after 1 second, later than the 0.7 second particle lifetime; a
        // lifetime raised past 1 would be cut short.
        go.AddComponent<DestroyAfter>().seconds = 1;
    });

    /// <summary>A barrel roll each way.</summary>
    public static readonly AnimationClip[] Spins =
    {
        new AnimationClip("Roll Left", 0.6f).RotationKey(0, Vector3.Zero).RotationKey(0.3f, new Vector3(0, 0, 180)).RotationKey(0.6f, new Vector3(0, 0, 360)),
        new AnimationClip("Roll Right", 0.6f).RotationKey(0, Vector3.Zero).RotationKey(0.3f, new Vector3(0, 0, -180)).RotationKey(0.6f, new Vector3(0, 0, -360)),
    };

    /// <summary>A ship of simple shapes in a shape and three colours, nose toward +z, always with its two eyes.</summary>
    public static void Build(GameObject go, SkinShape shape, Color hull, Color wings, Color cockpit)
    {
        switch (shape)
        {
            case SkinShape.Rocket: Rocket(go, hull, wings, cockpit); break;
            case SkinShape.Saucer: Saucer(go, hull, wings, cockpit); break;
            case SkinShape.Bee: Bee(go, hull, wings, cockpit); break;
            // A shape without its own case gets the classic ship, so a new SkinShape value shows
            // that model until it is added here.
            default: Classic(go, hull, wings, cockpit); break;
        }
    }

    /// <summary>
    /// The wings colour goes to all three fins and the cockpit colour to the window; the side fins
    /// are one piece mirrored by x, at -0.7 and 0.7.
    /// </summary>
    private static void Rocket(GameObject go, Color hull, Color wings, Color cockpit)
    {
        Part(go, "Hull", Vector3.Zero, new Vector3(1, 1, 3.2f), SpaceRacerArt.Paint(hull), SpaceRacerBlocks.Ball);
        foreach (var x in new[] { -1f, 1f })
            Part(go, "Fin", new Vector3(x * 0.7f, -0.1f, -1), new Vector3(1, 0.14f, 0.9f), SpaceRacerArt.Glow(wings), SpaceRacerBlocks.Cube);
        Part(go, "Top Fin", new Vector3(0, 0.6f, -1), new Vector3(0.14f, 0.8f, 0.9f), SpaceRacerArt.Glow(wings), SpaceRacerBlocks.Cube);
        Part(go, "Window", new Vector3(0, 0.3f, 0.6f), new Vector3(0.6f, 0.5f, 0.7f), SpaceRacerArt.Paint(cockpit), SpaceRacerBlocks.Ball);
        Eyes(go, 0.45f, 0.9f);
        Part(go, "Engine Glow", new Vector3(0, 0, -1.6f), new Vector3(0.6f, 0.6f, 0.3f), SpaceRacerArt.Glow(SpaceRacerArt.Gold), SpaceRacerBlocks.Ball);
    }

    /// <summary>
    /// This shape has no wings or engine glow: the wings colour goes to the rim and the cockpit
    /// colour to the dome.
    /// </summary>
    private static void Saucer(GameObject go, Color hull, Color wings, Color cockpit)
    {
        Part(go, "Disc", Vector3.Zero, new Vector3(3.2f, 0.45f, 3.2f), SpaceRacerArt.Paint(hull), SpaceRacerBlocks.Ball);
        Part(go, "Rim", new Vector3(0, -0.05f, 0), new Vector3(2.6f, 0.2f, 2.6f), SpaceRacerArt.Glow(wings), SpaceRacerBlocks.Ball);
        Part(go, "Dome", new Vector3(0, 0.3f, 0), new Vector3(1.2f, 0.9f, 1.2f), SpaceRacerArt.Paint(cockpit), SpaceRacerBlocks.Ball);
        Eyes(go, 0.55f, 0.5f);
    }

    private static void Bee(GameObject go, Color hull, Color wings, Color cockpit)
    {
        Part(go, "Body", Vector3.Zero, new Vector3(1.4f, 1.1f, 2.4f), SpaceRacerArt.Paint(hull), SpaceRacerBlocks.Ball);
        // The stripes are scaled slightly over the body's 1.4 by 1.1 so that they show around it;
        // if the body grows, they must grow too. They stay ink whatever colours are passed in.
        foreach (var z in new[] { -0.5f, 0.1f })
            Part(go, "Stripe", new Vector3(0, 0, z), new Vector3(1.42f, 1.12f, 0.22f), SpaceRacerArt.Paint(SpaceRacerArt.Ink), SpaceRacerBlocks.Cube);
        foreach (var x in new[] { -1f, 1f })
            Part(go, "Wing", new Vector3(x * 1.2f, 0.5f, -0.2f), new Vector3(1.6f, 0.12f, 1), SpaceRacerArt.Glow(wings), SpaceRacerBlocks.Ball);
        Part(go, "Head", new Vector3(0, 0.1f, 1.1f), new Vector3(0.9f), SpaceRacerArt.Paint(cockpit), SpaceRacerBlocks.Ball);
        Eyes(go, 0.35f, 1.5f);
    }

    private static void Eyes(GameObject go, float y, float z)
    {
        foreach (var x in new[] { -0.18f, 0.18f })
        {
            Part(go, "Eye", new Vector3(x, y, z), new Vector3(0.2f), SpaceRacerArt.Paint(Color.white), SpaceRacerBlocks.Ball);
            // The pupil has half the eye's scale, so on the same centre it would be buried inside;
            // the shift brings it out at the front. On the classic ship the eye sits at y 0.5, z
            // 0.78 and the pupil at y 0.52, z 0.86.
            Part(go, "Pupil", new Vector3(x, y + 0.02f, z + 0.08f), new Vector3(0.1f), SpaceRacerArt.Paint(SpaceRacerArt.Ink), SpaceRacerBlocks.Ball);
        }
    }

    private static void Classic(GameObject go, Color hull, Color wings, Color cockpit)
    {
        Part(go, "Hull", new Vector3(0, 0, 0), new Vector3(1.3f, 0.55f, 2.6f), SpaceRacerArt.Paint(hull), SpaceRacerBlocks.Cube);
        Part(go, "Nose", new Vector3(0, 0, 1.3f), new Vector3(1.1f, 0.55f, 1.1f), SpaceRacerArt.Paint(hull), SpaceRacerBlocks.Ball);
        // One slab 4 wide passes through the hull, so it serves as both wings.
        Part(go, "Wings", new Vector3(0, -0.05f, -0.3f), new Vector3(4, 0.16f, 1.1f), SpaceRacerArt.Glow(wings), SpaceRacerBlocks.Cube);
        Part(go, "Fin", new Vector3(0, 0.55f, -1), new Vector3(0.16f, 0.8f, 0.8f), SpaceRacerArt.Glow(wings), SpaceRacerBlocks.Cube);
        Part(go, "Cockpit", new Vector3(0, 0.35f, 0.35f), new Vector3(0.8f, 0.6f, 1), SpaceRacerArt.Paint(cockpit), SpaceRacerBlocks.Ball);
        Eyes(go, 0.5f, 0.78f);
        Part(go, "Engine Glow", new Vector3(0, 0, -1.35f), new Vector3(0.8f, 0.45f, 0.3f), SpaceRacerArt.Glow(SpaceRacerArt.Gold), SpaceRacerBlocks.Ball);
    }

    /// <summary>
    /// Each piece becomes a direct child of the model's object, not of another piece, so the uneven
    /// scale of one does not stretch the next. It gets a mesh and a material here, but no collider.
    /// </summary>
    private static void Part(GameObject parent, string name, Vector3 at, Vector3 scale, Material m, Mesh mesh)
    {
        var o = parent.Host.CreateObject(name, parent.transform);
        o.transform.localPosition = at;
        o.transform.localScale = scale;
        o.AddComponent<MeshFilter>().sharedMesh = mesh;
        o.AddComponent<MeshRenderer>().sharedMaterial = m;
    }
}
