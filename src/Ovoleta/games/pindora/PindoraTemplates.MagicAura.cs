using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Games.Pindora;

public static partial class PindoraTemplates
{
    /// <summary>How much wider than its box the glow is: enough to show round the edges, not to cover a neighbour.</summary>
    private const float AuraSpread = 2f;

    /// <summary>
    /// A soft golden glow behind the box, named "MagicAura" as the Identical booster looks for it, switched
    /// off until a press shows it. It turns and shrinks with its box; being round, it looks the same at any turn.
    /// </summary>
    static partial void AddMagicAura(GameObject box, int kind)
    {
        var aura = box.Host.CreateObject("MagicAura", box.transform);
        // Just behind the box's own plane and below it in the drawing order.
        aura.transform.localPosition = new Vector3(0, 0, 0.05f);
        var glow = PindoraBoosterArt.Glow;
        float boxSize = PindoraTuning.BoxMeshSize;
        float k = AuraSpread * boxSize / glow.WorldSize.X;
        aura.transform.localScale = new Vector3(k, k, 1);
        var r = aura.AddComponent<SpriteRenderer>();
        r.sprite = glow;
        // A touch of the box's own colour in the gold, so each glow belongs to its box.
        r.color = Color.Lerp(Color.white, PindoraPalette.BoxColours[kind].Shade(0.4f), 0.25f);
        r.sortingOrder = -1;
        aura.SetActive(false);
    }

    /// <summary>Seconds the Identical press's sparkle lives; its particles are gone by then.</summary>
    private const float IdenticalSparkleLife = 1.1f;

    /// <summary>
    /// The sparkle of an Identical press that armed the merge: stars in all six box colours puffing out
    /// over the glass, to say that every coloured box is now one colour for the next tap.
    /// </summary>
    public static ObjectTemplate IdenticalSparkle { get; } = new("IdenticalSparkle", go =>
    {
        var p = go.AddComponent<ParticleBurst>();
        p.texture = Ovoleta.Hub.HubIcons.Sparkle;
        p.colors = PindoraPalette.BoxColours;
        // The holder bursts it once it stands in its place.
        p.burstOnEnable = false;
        p.burstCount = p.maxParticles = 36;
        p.lifetime = IdenticalSparkleLife * 0.9f;
        (p.minSpeed, p.maxSpeed) = (1.5f, 4.5f);
        p.radius = 0.4f;
        p.gravity = new Vector3(0, -2, 0);
        (p.startSize, p.endSize) = (0.55f, 0.12f);
        go.AddComponent<BoxAutoDestruct>().timeBeforeDestruct = IdenticalSparkleLife;
    });
}
