/*
 * Writes the chosen level's number into the text beside it whenever the object is enabled, and
 * blanks it when no level is set.
 */
using System.Globalization;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>"Level " and the current level's number.</summary>
public sealed class LevelCounter : Component
{
    /// <summary>
    /// Found on the same object, so the UiText has to be there before this component wakes.
    /// </summary>
    public UiText? label;

    protected override void Awake() => label = GetComponent<UiText>();

    protected override void OnEnable()
    {
        if (label == null) return;
        label.text = LevelProfile.main is { } level ? "Level " + level.level.ToString(CultureInfo.InvariantCulture) : "";
    }
}
