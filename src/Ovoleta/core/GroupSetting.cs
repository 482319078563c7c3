namespace Ovoleta.Essentials;

/// <summary>One level group as the game configures it: what its group tile shows and publishes.</summary>
public readonly record struct GroupSetting(int Number, int LevelsCount, bool ComingSoon = false, string Season = "SUMMER");
