/*
 * Builds the entry page's decoration under a given root from the positions and sizes in an
 * EntryPageLayout: the clouds, the ribbon with its title word, then the pile. What covers what is
 * settled by the four sorting orders, not by the order of creation. No state is kept, so a second
 * call on the same root adds a second set of objects.
 */
using System.Numerics;
using Engine;
using Ovoleta.Essentials;
using static BrenvikGamePackage_Pindora.PindoraFrameworkObjects;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora entry page's own decoration: clouds, the title on its ribbon and a pile of the game's boxes.</summary>
public static class PindoraEntryLayoutBuilder
{
    private const int CloudOrder = 0, PileOrder = 1, RibbonOrder = 2, TitleOrder = 3;

    private static GameObject Child(GameObject root, string name, Vector2 at, Vector2 size) => EntryPageBuilder<PindoraCopy>.Child(root, name, at, size);

    public static void Decorate(GameObject root, EntryPageLayout layout)
    {
        foreach (var at in layout.Clouds) Picture(Child(root, "Cloud", at, new Vector2(2.3f, 1.15f)), PindoraEntryArt.Cloud, CloudOrder);

        var title = Child(root, "Title", layout.Title, new Vector2(layout.TitleWidth, layout.TitleWidth / PindoraEntryArt.Aspect(PindoraEntryArt.Ribbon)));
        Picture(title, PindoraEntryArt.Ribbon, RibbonOrder);
        // The word hangs from the root beside the ribbon, not inside it, so the ribbon's own
        // transform does not stretch the letters.
        var word = root.Host.CreateObject("TitleText", root.transform);
        word.transform.localPosition = new Vector3(layout.Title.X, layout.Title.Y + 0.12f, 0);
        var text = word.AddComponent<TextRenderer>();
        text.text = "Pindora";
        text.characterSize = layout.TitleWidth * 0.15f;
        text.color = Color.white;
        text.sortingOrder = TitleOrder;

        // Four boxes, three on them, a pyramid on top, each a little askew, as if they had just fallen.
        float s = layout.BoxSize;
        int colour = 0;
        for (int row = 0; row < 3; row++)
        {
            // Gives 4, 3 and 1: the top row drops one more so that a single pyramid is left.
            int count = 4 - row - (row == 2 ? 1 : 0);
            for (int i = 0; i < count; i++)
            {
                var at = layout.Pile + new Vector2((i - (count - 1) / 2f) * s * 1.02f, row * s * 0.97f);
                var box = Child(root, "PileBox", at, new Vector2(s));
                // The remainder runs from 0 to 10, so the tilt stays within 8 degrees either way;
                // the bottom row gets -8, 3.2, -3.2 and 8.
                box.transform.localEulerAngles = new Vector3(0, 0, ((i * 7 + row * 5) % 11 - 5) * 1.6f);
                Picture(box, row == 2 ? PindoraEntryArt.Pyramid : PindoraEntryArt.Box(colour++), PileOrder);
            }
        }
    }
}
