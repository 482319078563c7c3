/*
 * Moves the colour of a text, a sprite or both on the same object through a list. Start may jump
 * to a random entry; after that Update advances the index on a timer and blends toward the entry
 * it points at. An empty list leaves the colours alone.
 */
using Engine;

namespace SpinnardGame;

/// <summary>Cycles its text's or sprite's colour through a list, blending toward each entry.</summary>
public sealed class SPWAnimateColors : Component
{
    public List<Color> colorList = new();
    public int colorIndex;
    public float changeTime = 1;
    public float changeTimeCount;
    public float changeSpeed = 1;
    public bool isPaused;
    public bool isLooping = true;
    public bool startRandom = true;

    protected override void Start()
    {
        if (!startRandom || colorList.Count == 0) return;
        colorIndex = Random.Range(0, colorList.Count);
        SetNow();
    }

    /// <summary>
    /// Clamps the index, so a value set outside the list still picks an end entry.
    /// </summary>
    private void SetNow()
    {
        if (colorList.Count == 0) return;
        var c = colorList[Math.Clamp(colorIndex, 0, colorList.Count - 1)];
        if (GetComponent<TextRenderer>() is { } text) text.color = c;
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.color = c;
    }

    protected override void Update()
    {
        if (colorList.Count == 0) return;
        // While paused the colour snaps to the current entry and the timer holds its count.
        if (isPaused)
        {
            SetNow();
            return;
        }
        // A changeTime of zero or less keeps the index where it is, and only the blend runs.
        if (changeTime > 0)
        {
            if (changeTimeCount < changeTime) changeTimeCount += Time.deltaTime;
            else
            {
                changeTimeCount = 0;
                // With three colours, index 2 goes to 0 when looping and stays at 2 otherwise.
                colorIndex = colorIndex < colorList.Count - 1 ? colorIndex + 1 : isLooping ? 0 : colorList.Count - 1;
            }
        }
        // The share of the remaining distance covered this frame: speed 1 at 0.02 seconds gives 2
        // percent, so the blend slows as it nears the target. The clamp stops a long frame from
        // overshooting.
        float k = Math.Clamp(changeSpeed * Time.deltaTime, 0, 1);
        var target = colorList[Math.Clamp(colorIndex, 0, colorList.Count - 1)];
        if (GetComponent<TextRenderer>() is { } text) text.color = Color.Lerp(text.color, target, k);
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.color = Color.Lerp(sprite.color, target, k);
    }
}
