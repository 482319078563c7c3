/*
 * Builds a fresh list of four burst templates on each call; Make turns a type, colour, count, size
 * and speed into a template whose setup adds and fills a ParticleBurst.
 */
using Engine;

namespace InApp_Vexlume;

/// <summary>The bursts of removed blocks, one template per kind of explosion.</summary>
public static class VexlumeEffects
{
    public static List<EffectsManager.Effect> Templates() => new()
    {
        Make(EffectsManager.EffectType.ConcreteExplosion, Color.Rgb(255, 240, 200), 20, 0.35f, 4f),
        Make(EffectsManager.EffectType.ElectricExplosion, Color.Rgb(255, 250, 120), 28, 0.3f, 7f),
        Make(EffectsManager.EffectType.TntExplosion, Color.Rgb(255, 170, 60), 40, 0.55f, 8f),
        Make(EffectsManager.EffectType.IceExplosion, Color.Rgb(200, 245, 255), 24, 0.3f, 5f),
    };

    private static EffectsManager.Effect Make(EffectsManager.EffectType type, Color start, int count, float size, float speed) => new()
    {
        type = type,
        startColor = start,
        template = new ObjectTemplate(type.ToString(), go =>
        {
            var burst = go.AddComponent<ParticleBurst>();
            // Enabling the object releases nothing, so whoever uses the template must trigger the
            // burst.
            burst.burstOnEnable = false;
            burst.burstCount = count;
            // Equal to the burst count, so one burst fits whole.
            burst.maxParticles = count;
            burst.startSize = size;
            burst.endSize = size * 0.2f;
            // Speeds spread from 40 percent up to the full value: 4 gives 1.6 to 4.
            burst.minSpeed = speed * 0.4f;
            burst.maxSpeed = speed;
            burst.lifetime = 0.6f;
            burst.gravity = new System.Numerics.Vector3(0, -6, 0);
            burst.sortingOrder = VexlumeTuning.PopupOrder - 1;
        }),
    };
}
