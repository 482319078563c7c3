namespace Ovoleta.Games.Pomzap;

public static class StarScores
{
    /// <summary>The score a star of that type asks for on the current level; 0 for any other value or no level.</summary>
    public static int Threshold(StarType star) => LevelProfile.main is not { } level ? 0 : star switch
    {
        StarType.First => level.firstStarScore,
        StarType.Second => level.secondStarScore,
        StarType.Third => level.thirdStarScore,
        _ => 0,
    };

    /// <summary>One frame's climb from <paramref name="current"/> towards <paramref name="target"/>, never past it, rounded up.</summary>
    public static float Climb(float current, float target, float rate, float dt)
    {
        float step = rate * dt * (target - current);
        float next = current + step;
        if ((step > 0 && next > target) || (step < 0 && next < target)) next = target;
        return MathF.Ceiling(next);
    }
}
