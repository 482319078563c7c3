using Engine;

namespace Ovoleta.Games.Casual.Bq;

/// <summary>Flips its renderer on and off every <c>_blinkSpeed</c> seconds.</summary>
public sealed class BQ_Blink : Component
{
    public float _blinkSpeed = 1;

    protected override void Start() => InvokeRepeating(nameof(Blink), _blinkSpeed, _blinkSpeed);

    public void Blink()
    {
        if (gameObject.activeInHierarchy && GetComponent<Renderer>() is { } r) r.enabled = !r.enabled;
    }
}
