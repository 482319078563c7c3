using System.Numerics;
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
        r.color = Color.Lerp(Color.white, PindoraPalette.Shade(PindoraPalette.BoxColours[kind], 0.4f), 0.25f);
        r.sortingOrder = -1;
        aura.SetActive(false);
    }
}
