/*
 * Writes a score into a text label, moving one StarScores.Climb step per frame from the score held
 * when the component was enabled.
 */
using System.Globalization;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>The score, counting up to the session's quickly at first and slowly near it.</summary>
public sealed class ScoreCounter : Component
{
    public UiText? label;
    public float updateSpeed = 1;
    public int target, current;
    /// <summary>
    /// Lies outside normal scores, so even a score of 0 is written on the first Update.
    /// </summary>
    private int _shown = int.MinValue;

    protected override void Awake() => label = GetComponent<UiText>();

    protected override void OnEnable() => current = SessionAssistant.main?.score ?? 0;

    protected override void Update()
    {
        target = SessionAssistant.main?.score ?? 0;
        // Climb rounds up, so a rise of 0.2 still adds a whole point and the cast drops no
        // fraction.
        current = (int)StarScores.Climb(current, target, updateSpeed, Time.deltaTime);
        if (label == null || current == _shown) return;
        _shown = current;
        label.text = current.ToString(CultureInfo.InvariantCulture);
    }
}
