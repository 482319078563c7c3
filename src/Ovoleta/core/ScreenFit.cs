using Engine;

namespace Ovoleta.Essentials;

/// <summary>The framework's screen-fitting arithmetic, apart from the components that apply it.</summary>
public static class ScreenFit
{
    /// <summary>
    /// The viewport that shows a <paramref name="refWidth"/> by <paramref name="refHeight"/> picture whole:
    /// bars above and below on a narrower screen (placed by <paramref name="heightKoefficient"/>: 1 top,
    /// 0 bottom), bars left and right on a wider or equal one. Pixels kept <paramref name="below"/>
    /// and <paramref name="above"/> (a banner's strip) are left out of the screen first. The bars left and
    /// right are placed by <paramref name="widthKoefficient"/> (0 left, 1 right; 0.5 equal bars).
    /// </summary>
    public static Rect Letterbox(float screenWidth, float screenHeight, float refWidth, float refHeight, float heightKoefficient, float below = 0, float above = 0, float widthKoefficient = 0.5f)
    {
        float room = screenHeight - below - above;
        if (screenHeight <= 0 || room <= 0 || refHeight <= 0 || refWidth <= 0) return new Rect(0, 0, 1, 1);
        float s = screenWidth / room / (refWidth / refHeight);
        Rect r;
        if (s < 1) r = new Rect(0, (1 - s) * heightKoefficient, 1, s);
        else
        {
            float w = 1 / s;
            r = new Rect((1 - w) * widthKoefficient, 0, w, 1);
        }
        float share = room / screenHeight;
        return new Rect(r.x, below / screenHeight + r.y * share, r.width, r.height * share);
    }

    /// <summary>
    /// The factor a background's x and z scale take so that it fits the screen's aspect; 1 (unchanged)
    /// when <paramref name="bestFit"/> is set and the screen is wider than the reference.
    /// </summary>
    public static float BackgroundFactor(float screenWidth, float screenHeight, int calcWidth, int calcHeight, bool bestFit)
    {
        if (screenHeight <= 0 || calcHeight <= 0 || calcWidth <= 0) return 1;
        float reference = calcWidth / (float)calcHeight;
        float screen = screenWidth / screenHeight;
        if (bestFit && screen > reference) return 1;
        return screen / reference;
    }

    /// <summary>How much a reference-sized screen is stretched on each axis to fill this one (1 where a reference side is not set).</summary>
    public static (float x, float y) StretchFactors(float screenWidth, float screenHeight, float refWidth, float refHeight) =>
        (refWidth <= 0 ? 1 : screenWidth / refWidth, refHeight <= 0 ? 1 : screenHeight / refHeight);
}
