/*
 * Shows a score label that lasts as long as its animation plays. Bubbling sets score and colorID
 * only after GetItem has returned the object, so Start, not Awake, turns them into text.
 */
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>The points of a crushed chip, rising from where it was in its colour and gone when its animation ends.</summary>
public sealed class ScoreBubble : Component
{
    public TextRenderer? text;
    public Engine.Animation? animationc;
    public int colorID;
    public int score;

    /// <summary>
    /// Follows the colour order of FieldAssistant.chipTypes, so the two lists must change together.
    /// </summary>
    public static readonly Color[] colors =
    {
        new(1, 0.3f, 0.3f, 1), new(0.3f, 1, 0.3f, 1), new(0.3f, 0.8f, 1, 1),
        new(1, 1, 0.3f, 1), new(1, 0.3f, 1, 1), new(1, 0.6f, 0.3f, 1),
    };

    public static void Bubbling(int score, Transform at, int id)
    {
        var bubble = ContentAssistant.main?.GetItem<ScoreBubble>("ScoreBubble", at.position);
        if (bubble == null) return;
        bubble.score = score;
        bubble.colorID = id;
    }

    protected override void Awake() => animationc = GetComponent<Engine.Animation>();

    protected override void Start()
    {
        text ??= GetComponentInChildrenOrSelf();
        if (text != null)
        {
            text.text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // An id outside the table takes the nearest end: -1 gives the first colour, 9 the
            // sixth.
            text.color = colors[Math.Clamp(colorID, 0, colors.Length - 1)];
        }
        // Hangs under the board's folder, so RemoveField takes leftover bubbles away with the
        // board.
        if (FieldAssistant.main?.slotFolder is { } folder) transform.SetParent(folder.transform);
    }

    protected override void Update()
    {
        if (animationc == null || !animationc.isPlaying) Destroy(gameObject);
    }

    private TextRenderer? GetComponentInChildrenOrSelf() => gameObject.GetComponentInChildren<TextRenderer>();
}
