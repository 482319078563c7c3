using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>
/// A dot: its number while it waits in the queue, its line while it sits on the circle, and the contact
/// with another dot that ends the level.
/// </summary>
public sealed class DotManager : RotatorHelper
{
    public bool isTrigger = true;
    public GameObject? line;
    public Vector3 defaultLineScale = new(500, RotatorConstant.LINE_WIDHT, 1);
    public SpriteRenderer? DotSprite;
    public TextRenderer? textNum;
    /// <summary>
    /// How much larger than on the circle the dot is drawn while it waits in the queue (1 elsewhere): kept
    /// here, so that the reset of a dot's first frame leaves a waiting dot at its size.
    /// </summary>
    public float waitingScale = 1;
    private Action? _lineAgain;

    private Collider2D? Collider => gameObject.GetComponent<Collider2D>();

    protected override void OnEnable() => Reset();

    protected override void Start() => Reset();

    /// <summary>Back to rest: line hidden at its resting scale, collider off, no routines.</summary>
    public void Reset()
    {
        var dotColor = constant?.DotColor ?? RotatorPalette.Dot;
        if (line != null)
        {
            line.SetActive(false);
            if (line.GetComponent<SpriteRenderer>() is { } lineSprite) lineSprite.color = dotColor;
        }
        if (DotSprite != null) DotSprite.color = dotColor;
        if (Collider is { } c)
        {
            c.enabled = false;
            c.isTrigger = isTrigger;
        }
        StopAllCoroutines();
        if (gameObject.GetComponent<Rigidbody2D>() == null)
        {
            var body = gameObject.AddComponent<Rigidbody2D>();
            body.gravityScale = 0;
        }
        SetWaitingScale(waitingScale);
        if (line != null)
        {
            line.transform.localScale = defaultLineScale;
            line.SetActive(false);
        }
    }

    /// <summary>Keeps the dot's size under a scaled parent.</summary>
    public void SetScale()
    {
        var parent = transform.parent;
        float s = parent == null || parent.localScale.X == 0 ? 1 : 1 / parent.localScale.X;
        transform.localScale = new Vector3(s, s, s);
    }

    /// <summary>Draws the dot <paramref name="scale"/> times its size on the circle from now on, keeping it under a scaled parent.</summary>
    public void SetWaitingScale(float scale)
    {
        waitingScale = scale;
        SetScale();
        transform.localScale *= scale;
    }

    /// <summary>Shows the line and switches the collider on, now and once more a hundredth of a second later.</summary>
    public void ActivateLine()
    {
        SetScale();
        LineAndCollider();
        _lineAgain ??= LineAndCollider;
        Tweens.DelayedCall(0.01f, _lineAgain, realTime: true, target: this);
    }

    private void LineAndCollider()
    {
        if (IsDestroyed) return;
        if (Collider is { } c) c.enabled = true;
        line?.SetActive(true);
    }

    public void DesactivateLine() => line?.SetActive(false);

    public void SetLineScale(float width)
    {
        if (line != null) line.transform.localScale = new Vector3(defaultLineScale.X, width, 1);
    }

    public void ActivateNum(bool on)
    {
        if (textNum != null) textNum.gameObject.SetActive(on);
    }

    public void SetNum(int num)
    {
        if (textNum != null) textNum.text = num.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => GameOverLogic(other.gameObject);
    protected override void OnTriggerStay2D(Collider2D other) => GameOverLogic(other.gameObject);
    protected override void OnCollisionEnter2D(Collision2D collision) => GameOverLogic(collision.gameObject);
    protected override void OnCollisionStay2D(Collision2D collision) => GameOverLogic(collision.gameObject);

    /// <summary>Ends the running level when the other object is a dot; anything else, or a contact after the end, does nothing.</summary>
    public void GameOverLogic(GameObject other)
    {
        var manager = gameManager;
        if (manager == null || manager.isGameOver) return;
        if (!other.name.Contains("Dot", StringComparison.Ordinal)) return;
        if (Collider is { } mine) mine.enabled = false;
        if (other.GetComponent<Collider2D>() is { } theirs) theirs.enabled = false;
        manager.GameOver();
    }
}
