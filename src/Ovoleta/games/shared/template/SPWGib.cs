using System.Numerics;
using Engine;

namespace RazaridozeGame;

/// <summary>A piece of debris thrown up at a random speed, spinning the way it flies.</summary>
public sealed class SPWGib : Component
{
    public Vector2 speedRangeHorizontal = new(-2, 2);
    public Vector2 speedRangeVertical = new(2, 4);

    protected override void Start()
    {
        float h = Random.Range(speedRangeHorizontal.X, speedRangeHorizontal.Y);
        float v = Random.Range(speedRangeVertical.X, speedRangeVertical.Y);
        if (GetComponent<Rigidbody2D>() is not { } body) return;
        body.velocity = new Vector2(h, v);
        body.angularVelocity = SpinFor(h);
    }

    /// <summary>Degrees a second: a piece thrown right spins clockwise.</summary>
    public static float SpinFor(float horizontalSpeed) => -200 * horizontalSpeed;
}
