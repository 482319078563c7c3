using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>Removes its object a while after it was made (a hit effect).</summary>
public sealed class RemoveAfter : Component
{
    public float seconds = 3;
    private float _age;

    protected override void Update()
    {
        _age += Time.deltaTime;
        if (_age >= seconds) Destroy(gameObject);
    }
}
