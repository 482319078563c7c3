using Engine;

namespace Ovoleta.Hub;

/// <summary>The developer panel of the collection: end the scratching, forget every toy, or collect them all.</summary>
public sealed class PealAll : Component
{
    protected override void OnGUI()
    {
        const float w = 220, h = 56, gap = 8, x = 10;
        float y = Screen.height - 3 * (h + gap) - 10;
        if (Gui.Button(new Rect(x, y, w, h), "Skin Off")) ScretchProgress.Of(Host)?.SkinOff();
        if (Gui.Button(new Rect(x, y + h + gap, w, h), "Rest All Selected"))
            for (int i = 0; i <= 99; i++) Settings.SetInt(Items.CollectedKey + i, 0);
        if (Gui.Button(new Rect(x, y + 2 * (h + gap), w, h), "Collect All"))
            for (int i = 1; i <= 54; i++) Settings.SetInt(Items.CollectedKey + i, 1);
    }
}
