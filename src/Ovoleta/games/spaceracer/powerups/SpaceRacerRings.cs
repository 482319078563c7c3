/*
 * Defines the four ring templates that the spawner can hang on blocks. Each recipe first calls
 * Build for the shared body, then adds its power-up component to the same object and fills in its
 * picture id, text and chime. PowerupCollectable later finds that component and hands it to the
 * manager. Meshes and materials are shared between all copies of a ring.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// The ring templates, one per power-up, each in its own colour with its chime, notice text and
/// picture: a glowing torus (first child) turning slowly, a soft disc of its colour with the notice
/// picture (second child, whose "_TintColor" the ship's pick-up sparkle takes) and the catch box on the
/// rings' layer.
/// </summary>
public static class SpaceRacerRings
{
    public const float Radius = 1.4f;

    /// <summary>
    /// Three versions of the same ring, from 28 by 10 divisions down to 10 by 4, go to the shared
    /// detail helper.
    /// </summary>
    private static readonly Lazy<Mesh> _torus = new(() => SpaceRacerBlocks.Detailed(MeshPrimitives.Torus(Radius, 0.25f, 28, 10),
        40, MeshPrimitives.Torus(Radius, 0.25f, 16, 6), 16, MeshPrimitives.Torus(Radius, 0.25f, 10, 4)));
    private static readonly Lazy<Mesh> _disc = new(() => MeshPrimitives.Quad(Radius * 1.6f, Radius * 1.6f));

    /// <summary>
    /// The id picks the notice picture and the text gets the credits added, so this ring announces
    /// "Boost! +500".
    /// </summary>
    public static readonly ObjectTemplate Boost = new("Ring Boost", go =>
    {
        Build(go, SpaceRacerArt.Cyan, SpaceRacerPictures.Boost);
        var p = go.AddComponent<SpeedBoost>();
        p.ID = SpaceRacerPictures.Boost;
        p.infoText = "Boost!";
        p.collectedSfx = SpaceRacerSounds.Chime(0);
    });

    public static readonly ObjectTemplate Slow = new("Ring Slow", go =>
    {
        Build(go, SpaceRacerArt.Lime, SpaceRacerPictures.Slow);
        var p = go.AddComponent<SlowMotion>();
        p.ID = SpaceRacerPictures.Slow;
        p.infoText = "Slow motion!";
        p.collectedSfx = SpaceRacerSounds.Chime(1);
    });

    public static readonly ObjectTemplate Life = new("Ring Life", go =>
    {
        Build(go, SpaceRacerArt.Pink, SpaceRacerPictures.Life);
        var p = go.AddComponent<LifeCollect>();
        p.ID = SpaceRacerPictures.Life;
        p.lifesplus = 1;
        p.infoText = "Extra life!";
        p.collectedSfx = SpaceRacerSounds.Chime(2);
    });

    public static readonly ObjectTemplate Credits = new("Ring Credits", go =>
    {
        Build(go, SpaceRacerArt.Gold, SpaceRacerPictures.Coin);
        var p = go.AddComponent<BonusCredits>();
        p.ID = SpaceRacerPictures.Coin;
        p.infoText = "Credits!";
        p.collectedSfx = SpaceRacerSounds.Chime(3);
    });

    /// <summary>
    /// Must stay below the four templates: static fields are set in the order they are written, and
    /// an earlier array would hold nulls.
    /// </summary>
    public static readonly ObjectTemplate[] All = { Boost, Slow, Life, Credits };

    private static readonly Dictionary<int, Material> _faces = new();

    private static void Build(GameObject go, Color colour, int picture)
    {
        var torus = go.Host.CreateObject("Torus", go.transform);
        torus.AddComponent<MeshFilter>().sharedMesh = _torus.Value;
        torus.AddComponent<MeshRenderer>().sharedMaterial = SpaceRacerArt.Glow(colour);
        torus.AddComponent<AutoRotate>().speed = new Vector3(0, 0, 60);
        // This has to be the second child, since PowerupCollectable reads the pick-up tint from
        // child 1.
        var face = go.Host.CreateObject("Glow", go.transform);
        face.AddComponent<MeshFilter>().sharedMesh = _disc.Value;
        face.AddComponent<MeshRenderer>().sharedMaterial = Face(colour, picture);
        var box = go.AddComponent<BoxCollider>();
        // The catch box is 2.1 units wide and high, a little smaller than the 2.24 disc.
        box.size = new Vector3(Radius * 1.5f, Radius * 1.5f, 0.6f);
        // The ship tells rings from obstacles by this layer alone; on another layer, flying into
        // the ring would count as a crash.
        go.layer = LayerMask.NameToLayer(PlayerControl.PowerupLayerName);
        go.AddComponent<PowerupCollectable>();
    }

    private static Material Face(Color colour, int picture)
    {
        // Materials are kept by picture only, so a picture used with a second colour would still
        // get the first colour's material.
        lock (_faces)
        {
            if (_faces.TryGetValue(picture, out var m)) return m;
            m = new Material(Material.FindShader("Particles/Additive")!)
            {
                mainTexture = SpaceRacerPictures.Notices[picture], doubleSided = true, name = "racer ring face " + picture,
            };
            m.SetColor(PowerupCollectable.TintProperty, colour);
            _faces[picture] = m;
            return m;
        }
    }
}
