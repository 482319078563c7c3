namespace Engine;

/// <summary>
/// A spring with a damper: <see cref="spring"/> newtons per unit of travel away from
/// <see cref="targetPosition"/>, <see cref="damper"/> newtons per unit per second of travel.
/// </summary>
public record struct JointSpring(float spring, float damper, float targetPosition);
