using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>Gently grows and shrinks its object, to draw the eye to a hint.</summary>
public sealed class EndlessPulse : Component
{
    public float speed = 4f, amount = 0.06f;

    protected override void Update()
    {
        float s = 1 + MathF.Sin(Time.time * speed) * amount;
        transform.localScale = new Vector3(s, s, 1);
    }
}
