/*
 * Gives each painting tool a fixed number.
 */
namespace Pelloq_MobilePaint;

/// <summary>The painting tools.</summary>
public enum DrawMode
{
    /// <summary>
    /// Zero, so an unassigned DrawMode field holds this.
    /// </summary>
    Default = 0,
    CustomBrush = 1,
    FloodFill = 2,
    Pattern = 3,
    Erase = 4,
}
