using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// What the racer's scene holds besides the player's control: the road, the car's look, the traffic in
/// both lanes, the police cars, the roadside scenery and their pools.
/// </summary>
public static class EndlessRacerContent
{
    /// <summary>Adds the racer's world to <paramref name="scene"/> around the player object.</summary>
    public static void Build(SceneBuilder scene, GameObject player)
    {
    }
}
