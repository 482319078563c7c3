using System.Numerics;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>The road's layout and the traffic's numbers, in world units, seconds and units per second.</summary>
public static class TobselTuning
{
    /// <summary>The lanes' centres along z, near side first; cars on lane i start at spawn point i.</summary>
    public static readonly float[] Lanes = { -3.3f, -1.1f, 1.1f, 3.3f };
    /// <summary>Half the road's width (its edges along z) and its half length along x.</summary>
    public const float RoadHalfWidth = 4.4f, RoadHalfLength = 48;
    /// <summary>The pavements' far edges: the near one at −z, the far one at +z.</summary>
    public const float PavementEdge = 9f;
    /// <summary>How far from the middle the cars come on and go off, outside the view of either window shape.</summary>
    public const float SpawnX = 24;
    /// <summary>The two rows of pick points on the far pavement, along z.</summary>
    public static readonly float[] PickRows = { 5.7f, 7.6f };
    /// <summary>The still camera: where it stands, how far it looks down (degrees) and its upright field of view.</summary>
    public static readonly Vector3 CameraPosition = new(0, 14.5f, -17.5f);
    public const float CameraPitch = 41, FieldOfView = 42;
    public const float HeroSpeed = 5.2f;
    public static readonly Vector3 HeroStart = new(0, 0.1f, -6.6f);
    public static readonly Vector3 ReturnPoint = new(0, 0.5f, -6.6f);
    public const int CopiesPerCar = 3;
    public static readonly Vector2 CarSpeed = new(3.5f, 7f);
    public static readonly Vector2 CarInterval = new(0.6f, 1.8f);
    public static readonly Vector2 BombInterval = new(5f, 9f);
    public const float BombRadius = 3f, BombForce = 500f, BombFuse = 3.2f;
    /// <summary>A bomb's mass: the throw's impulse of 5 to 15 sends it 3 to 10 units a second, onto the road's far half.</summary>
    public const float BombMass = 1.5f;
    public const float CarMass = 1f;
    /// <summary>Pick points the largest round needs in each set.</summary>
    public const int LargestRound = 10;
    /// <summary>The developer's start round (benchmarks start late): read only behind the developer switch.</summary>
    public const string StartRoundKey = "Tobsel_DeveloperStartRound";
}
