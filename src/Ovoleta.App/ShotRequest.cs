namespace Ovoleta.App;

/// <summary>A screenshot to save once frame <see cref="Frame"/> (counted from 1) has been drawn.</summary>
public readonly record struct ShotRequest(int Frame, string Path);
