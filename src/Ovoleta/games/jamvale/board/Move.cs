namespace BrenvikInApp_Jamvale;

/// <summary>One move of a level: the block and the signed distance it went along its own axis, in world units.</summary>
public sealed record Move(Block block, float vector);
