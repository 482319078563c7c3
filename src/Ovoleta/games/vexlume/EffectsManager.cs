/*
 * Plays a delayed particle burst where a block was removed. Grid's deletion step calls PlayEffect
 * through Instance, and a coroutine waits, picks the template for the type, randomises the burst,
 * emits it and destroys the object once its lifetime has passed. Types without a template end
 * quietly.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace InApp_Vexlume;

/// <summary>The bursts of removed blocks: one new effect object per removed block, tinted and sized at random.</summary>
public sealed class EffectsManager : Component
{
    public enum EffectType { ConcreteExplosion = 0, ElectricExplosion = 1, TntExplosion = 2, IceExplosion = 3 }

    public sealed class Effect
    {
        public EffectType type;
        public ObjectTemplate? template;
        /// <summary>The template's start colour, which each effect scales by three random factors.</summary>
        public Color startColor = Color.white;
    }

    public List<Effect> effects = new();
    public static EffectsManager? _instance;
    public GameObject? _go;

    public static EffectsManager? Instance => _instance is { IsDestroyed: false } m ? m : null;

    protected override void Awake() => FirstInstance.Keep(ref _instance, this);

    /// <summary>
    /// Waits as long as the grid's laser line lasts, the same delay after which the grid destroys
    /// the block, so the burst takes its place.
    /// </summary>
    public void PlayEffect(EffectType type, Vector3 cellPosition)
        => StartCoroutine(Play(type, cellPosition, Grid.instance?.laserDurationInSeconds ?? 0.5f));

    private IEnumerator Play(EffectType type, Vector3 at, float secondsToWait)
    {
        yield return new WaitForSeconds(secondsToWait);
        var effect = effects.FirstOrDefault(e => e.type == type);
        if (effect?.template == null) yield break;
        _go = Host.Instantiate(effect.template);
        _go.transform.position = at;
        _go.transform.localRotation = Quaternion.Identity;
        var burst = _go.GetComponent<ParticleBurst>();
        if (burst == null) yield break;
        var c = effect.startColor;
        // Factors from 0 to 1 can only darken the start colour; the second burst colour is halfway
        // from this tint to white.
        var tint = new Color(c.r * Random.value, c.g * Random.value, c.b * Random.value, 1);
        burst.colors = new[] { tint, Color.Lerp(tint, Color.white, 0.5f) };
        if (type == EffectType.ConcreteExplosion)
            foreach (var child in _go.transform.Children)
                if (child.gameObject.GetComponent<Renderer>() is { } r) r.color = tint;
        // One factor scales both sizes, which keeps their ratio.
        float grow = Random.Range(0.825f, 1.375f);
        burst.startSize *= grow;
        burst.endSize *= grow;
        float life = Random.Range(0.525f, 1.575f);
        // A template lifetime of 2 ends between 1.05 and 3.15 s; with none set, the random factor
        // itself is the lifetime in seconds.
        burst.lifetime = burst.lifetime > 0 ? burst.lifetime * life : life;
        burst.Emit(burst.burstCount);
        // Other bursts may overwrite the shared _go during the wait, so the local keeps hold of
        // this one's object.
        var go = _go;
        yield return new WaitForSeconds(burst.lifetime);
        Destroy(go);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
