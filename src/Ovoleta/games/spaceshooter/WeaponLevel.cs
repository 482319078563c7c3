namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>One weapon level: its rate, bullet speed, power, lifetime and the spread of its shots.</summary>
public sealed record WeaponLevel(float FireRate, float Speed, float Power, float Lifetime, int Shots, float Spread);
