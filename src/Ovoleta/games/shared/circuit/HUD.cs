using System.Numerics;
using Engine;

namespace CarRace;

/// <summary>The speedometer: a dial in the lower right with a needle from -80° at standstill to +80° at 50 mph.</summary>
public sealed class HUD : Component
{
    public KartController? vehicle;
    public Texture? speedometer, speedoNeedle;

    public static float NeedleAngle(float mph) => MathUtil.Lerp(-80, 80, MathF.Max(0, mph) / 50);

    protected override void OnGUI()
    {
        float w = Screen.width, h = Screen.height;
        Gui.DrawTexture(new Rect(0.9f * w - 256, 0.9f * h - 128, 256, 128), speedometer);
        var saved = Gui.matrix;
        Gui.RotateAroundPivot(NeedleAngle(vehicle?.MPH ?? 0), new Vector2(0.9f * w - 144, 0.9f * h - 8));
        Gui.DrawTexture(new Rect(0.9f * w - 208, 0.9f * h - 104, 128, 128), speedoNeedle);
        Gui.matrix = saved;
    }
}
