/*
 * Shakes the view by moving its object around the local point (0, 0, -10). Shake loads a countdown
 * and starts a repeating ShakeInvoke, which takes 0.02 off per tick, then cancels itself and
 * recentres.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Bq;

/// <summary>The camera's shake: a jitter of <c>_shakeAmount</c> for as many 0.01 s ticks as 0.02 fits into the amount.</summary>
public sealed class BQ_Camera : Component
{
    public float _shake;
    public float _shakeAmount = 0.1f;
    public static BQ_Camera? instance;

    protected override void Awake()
    {
        if (BQ_GameController.Other(instance, this)) { Destroy(gameObject); return; }
        instance = this;
    }

    protected override void OnApplicationQuit() => instance = null;

    public void Shake(float amount)
    {
        _shake = amount;
        InvokeRepeating(nameof(ShakeInvoke), 0.01f, 0.01f);
    }

    public void ShakeInvoke()
    {
        if (_shake > 0)
        {
            var p = Random.onUnitSphere * Random.value * _shakeAmount;
            transform.localPosition = new Vector3(p.X, p.Y, -10);
            // Shake(0.25f) gives 13 jittered ticks, about 0.13 s, since 0.01 is still left after
            // the twelfth.
            _shake -= 0.02f;
        }
        else
        {
            _shake = 0;
            CancelInvoke();
            transform.localPosition = new Vector3(0, 0, -10);
        }
    }
}
