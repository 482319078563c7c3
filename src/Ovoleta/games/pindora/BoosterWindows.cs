namespace Ovoleta.Games.Pindora;

/// <summary>
/// When each booster of the bar may be used: from which level of group 1 it works (that level is its
/// tutorial, where it stays open from the first frame), and the windows that recur at whole seconds of
/// the level. A window opens while s &gt; <c>After</c> and s mod <c>Period</c> &lt;= <c>OpenFor</c>, and
/// closes while s &gt; <c>After</c> and s mod <c>Period</c> &gt; <c>OpenFor</c>; up to <c>After</c> neither
/// holds and the button keeps what it shows. Groups 2 and up have every booster in every level and no
/// tutorial.
/// </summary>
public static class BoosterWindows
{
    public readonly record struct Rule(string Name, int FromLevel, int After, int Period, int OpenFor);

    /// <summary>The boosters in the order of the bar (and of their pictures in the atlas).</summary>
    public static readonly string[] Names = { "Minimize", "Identical", "Reorganize", "DeleteSame", "SuperStone" };

    /// <summary>The rules in the order the window clock walks them.</summary>
    public static readonly Rule[] Rules =
    {
        new("Minimize", 7, 10, 10, 3),
        new("Identical", 9, 15, 10, 2),
        new("Reorganize", 12, 6, 15, 5),
        new("SuperStone", 10, 0, 13, 2),
        new("DeleteSame", 11, 4, 14, 2),
    };

    public static Rule Of(string name) => Rules.First(r => r.Name == name);

    /// <summary>Group 1 up to level 6 has no bar; nor has a group below 1.</summary>
    public static bool Dormant(int group, int level) => group < 1 || (group == 1 && level < 7);

    public static bool Works(Rule rule, int group, int level) => group >= 2 || (group == 1 && level >= rule.FromLevel);

    public static bool Tutorial(Rule rule, int group, int level) => group == 1 && level == rule.FromLevel;

    public static bool Opens(Rule rule, int group, int level, int second)
        => Tutorial(rule, group, level) || (second > rule.After && second % rule.Period <= rule.OpenFor);

    public static bool Closes(Rule rule, int group, int level, int second)
        => !Tutorial(rule, group, level) && second > rule.After && second % rule.Period > rule.OpenFor;
}
