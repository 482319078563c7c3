using Engine;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>An overlap test of two axis-aligned rectangles; touching edges do not overlap.</summary>
public sealed class Rectangle : Component
{
    public static bool RectCollideRect(float x_1, float y_1, float width_1, float height_1, float x_2, float y_2, float width_2, float height_2)
        => x_1 < x_2 + width_2 && x_2 < x_1 + width_1 && y_1 < y_2 + height_2 && y_2 < y_1 + height_1;
}
