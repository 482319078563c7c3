/*
 * Builds one sentence from the level's target and one from its limitation, and writes both to a
 * text label on each enable. Describe, Target and Limit are static, so they need no component.
 */
using System.Globalization;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>The level's task and its limit in words.</summary>
public sealed class TargetDescriptionDisplay : Component
{
    public UiText? text;

    protected override void Awake() => text = GetComponent<UiText>();

    protected override void OnEnable()
    {
        if (text != null) text.text = LevelProfile.main is { } level ? Describe(level) : "";
    }

    /// <summary>
    /// Either part is empty for a value its switch does not list; the joining space stays.
    /// </summary>
    public static string Describe(LevelProfile level) => Target(level) + " " + Limit(level);

    /// <summary>
    /// A score task quotes the first star's score, the same number TargetScoreCounter shows.
    /// </summary>
    public static string Target(LevelProfile level) => level.target switch
    {
        FieldTarget.Score => "You have to get " + level.firstStarScore.ToString(CultureInfo.InvariantCulture) + " score points.",
        FieldTarget.Jelly => "You have to destroy all jellies in this level.",
        FieldTarget.Block => "You have to destroy all blocks in this level.",
        FieldTarget.Color => "You have to destroy the shown amount of fruits of a certain type",
        FieldTarget.SugarDrop => "You have to drop all sugar cubes",
        _ => "",
    };

    /// <summary>
    /// A timed level of 90 reads "You have only 01:30 of time to do this."
    /// </summary>
    public static string Limit(LevelProfile level) => level.limitation switch
    {
        Limitation.Moves => "You have only " + level.moveCount.ToString(CultureInfo.InvariantCulture) + " moves to do this.",
        Limitation.Time => "You have only " + Timer.ToTimerFormat(level.duraction) + " of time to do this.",
        _ => "",
    };
}
