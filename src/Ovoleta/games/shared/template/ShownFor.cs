using Engine;

namespace RazaridozeGame;

/// <summary>Hides its layer again a while after it was shown (the level-up banner).</summary>
public sealed class ShownFor : Component
{
    public float seconds = 1.5f;
    private float _left;

    protected override void OnEnable() => _left = seconds;

    protected override void Update()
    {
        _left -= Time.deltaTime;
        if (_left <= 0) gameObject.SetActive(false);
    }
}
