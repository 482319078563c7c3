using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle.G2048;

/// <summary>A tile's value and look, one material per power of two (entry p - 1 shows 2^p).</summary>
public abstract class TileCore : Component
{
    public int value;
    public int power;
    public Material[] material = Array.Empty<Material>();

    public void setValue(int _value)
    {
        value = _value;
        power = G2048Rules.Power(_value);
        var r = GetComponent<MeshRenderer>();
        if (r != null && power - 1 < material.Length) r.sharedMaterial = material[power - 1];
    }
}

/// <summary>
/// A tile's slide to its new cell (0.05 s, sine ease-out, reporting its end by name) and the pop-in of a
/// new tile (0.4 s, back ease-out), which the game does not wait for.
/// </summary>
public abstract class TileAnimatorCore : Component
{
    public const float SlideTime = 0.05f, PopTime = 0.4f;
    public static readonly Vector3 PoppedScale = new(1.28f, 1.28f, 0.1f);

    public Vector3 oldPosition, newPosition;
    public bool isAnimationFinished = true;

    protected override void Awake()
    {
        oldPosition = newPosition = transform.position;
        isAnimationFinished = true;
    }

    public void setPosition(Vector3 sourcePosition, Vector3 targetPosition)
    {
        oldPosition = sourcePosition;
        newPosition = targetPosition;
    }

    public void animatePositionChange()
    {
        if (oldPosition != newPosition)
        {
            isAnimationFinished = false;
            Tweens.Move(transform, newPosition, SlideTime).SetEase(Ease.OutSine).OnComplete(gameObject, nameof(animationFinished));
        }
        oldPosition = newPosition;
    }

    public void animationFinished() => isAnimationFinished = true;

    public bool isFinished() => isAnimationFinished;

    public void entryAnimation() => Tweens.Scale(transform, PoppedScale, PopTime).SetEase(Ease.OutBack);
}
