namespace House;

/// <summary>The apps the house ads advertise, in the order the ad scripts hand them out.</summary>
public static class HouseApps
{
    public static IReadOnlyList<HouseApp> All { get; } =
    [
        new("bubblefarm", "BUBBLE FARM", new(124, 214, 255), new(58, 118, 236), new(255, 204, 64), new(255, 122, 82)),
        new("starpainter", "STAR PAINTER", new(255, 158, 206), new(164, 88, 226), new(255, 228, 92), new(72, 196, 120)),
        new("tinyracers", "TINY RACERS", new(255, 214, 96), new(255, 116, 64), new(110, 204, 255), new(86, 118, 255)),
    ];

    /// <summary>The app whose package name is given, or null.</summary>
    public static HouseApp? ByPackage(string package) => All.FirstOrDefault(a => a.Package == package);

    /// <summary>
    /// The app of a picture file name ("com.brenvik.app.jpg" or "com.brenvik.app_landscape.jpg"), or null,
    /// and whether the picture is the landscape one.
    /// </summary>
    public static HouseApp? ByPictureFile(string fileName, out bool landscape)
    {
        landscape = false;
        if (!fileName.EndsWith(".jpg", StringComparison.Ordinal)) return null;
        var stem = fileName[..^4];
        landscape = stem.EndsWith("_landscape", StringComparison.Ordinal);
        return ByPackage(landscape ? stem[..^"_landscape".Length] : stem);
    }
}
