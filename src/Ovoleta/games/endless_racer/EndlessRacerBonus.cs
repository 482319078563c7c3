using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>The racer's near-miss count on the heads-up row.</summary>
public static class EndlessRacerBonus
{
    /// <summary>
    /// The racer's near-miss bonus, on a canvas of its own (the road's builder makes it, before the HUD) but
    /// scaled like the HUD's and in the row's right place, sized for a three-digit count.
    /// </summary>
    public static void Build(SceneBuilder scene, nearbycheck check)
    {
        var canvas = Canvas(scene, "RacerBonusCanvas", EndlessHud.CanvasOrder);
        var pill = Node(canvas, "BonusPill");
        pill.AddComponent<Ovoleta.Shell.ScreenReadout>();
        Fixed(pill, new Vector2(1, 1), new Vector2(EndlessHud.BonusWidth, 56), new Vector2(-EndlessHud.Margin - EndlessHud.BonusWidth / 2, -70));
        Image(pill, EndlessPalette.Ink.WithAlpha(0.55f), 1).raycastTarget = false;
        var text = Label(pill, "Stuntfeedback", "0" + nearbycheck.Suffix, 28, EndlessPalette.Gold, padding: 0);
        text.wordWrap = false;
        check.Stuntfeedback = text;
    }
}
