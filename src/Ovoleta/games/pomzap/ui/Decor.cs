using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>Gives its sprite one picture of a few, drawn at random, then leaves.</summary>
public sealed class RandomSprite : Component
{
    public Sprite[] sprites = Array.Empty<Sprite>();

    protected override void Start()
    {
        if (sprites.Length > 0 && GetComponent<SpriteRenderer>() is { } r) r.sprite = sprites[Random.Range(0, sprites.Length)];
        Destroy(this);
    }
}

/// <summary>Scales its object with the camera's view, never below a least size.</summary>
public sealed class BackgroundScaler : Component
{
    public Camera? targetCamera;
    public float minSize = 5;
    public float multiplier = 0.2f;

    protected override void LateUpdate()
    {
        if (targetCamera == null) return;
        float k = MathF.Max(minSize, targetCamera.orthographicSize) * multiplier;
        transform.localScale = new System.Numerics.Vector3(k, k, k);
    }
}
