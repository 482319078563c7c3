/*
 * Holds a season's car templates as arrays by use, block length and heading; all start empty, and
 * Seasons dresses the cars from summer when the mainCar of autumn, winter or spring is still
 * empty.
 */
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>The car templates of one season, by use.</summary>
public sealed class Season
{
    public ObjectTemplate[] mainCar = Array.Empty<ObjectTemplate>();
    public ObjectTemplate[] car2cellsRight = Array.Empty<ObjectTemplate>(), car2cellsLeft = Array.Empty<ObjectTemplate>();
    public ObjectTemplate[] car2cellsUp = Array.Empty<ObjectTemplate>(), car2cellsDown = Array.Empty<ObjectTemplate>();
    public ObjectTemplate[] car3cellsRight = Array.Empty<ObjectTemplate>(), car3cellsLeft = Array.Empty<ObjectTemplate>();
    public ObjectTemplate[] car3cellsUp = Array.Empty<ObjectTemplate>(), car3cellsDown = Array.Empty<ObjectTemplate>();
}
