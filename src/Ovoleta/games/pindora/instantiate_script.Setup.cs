using Engine;
using Ovoleta.Games.Pindora;

namespace BrenvikGamePackage_Pindora;

// The level set-up's switching of scene objects by name: which colours, shapes, hands and specials a
// level shows. Names are tested case-sensitively: "contains" is a substring, "named" an exact match.
public sealed partial class instantiate_script
{
    private static readonly string[] PlainColours = { "pink", "violet", "Bomb", "blue", "green" };

    /// <summary>The switching steps, in order; each walks every object of the level's scene, inactive ones too.</summary>
    public void SwitchSceneObjects()
    {
        int g = currentGroup, level = currentLevel;
        SwitchContaining(true, "pink", "violet", "Bomb");
        SwitchContaining(g == 1 && level == 8, "Dynamite");
        if (g == 1 && level != 5) SwitchContaining(false, "MoreObjectsGenerator");
        SwitchContaining(false, "HandLevel");
        if (g == 1 && level is >= 1 and <= 4)
        {
            SwitchNamed(true, "HandLevel" + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            SwitchContaining(true, PlainColours);
            SwitchContaining(false, "Piramide");
        }
        if (g == 1 && level == 5)
        {
            SwitchNamed(true, "HandLevel5");
            SwitchContaining(false, "pink", "violet", "Bomb", "blue");
            SwitchContaining(true, "MoreObjectsGenerator");
            SwitchContaining(false, "Piramide");
        }
        if (g > 1 || (g == 1 && level >= 6))
        {
            bool odd = level % 2 != 0;
            SwitchContaining(odd, PlainColours);
            SwitchContaining(!odd, "Piramide");
        }
        SwitchNamed(false, "HandLevel6");
        foreach (var eater in SceneObjects().Where(o => o.name.Contains("Eater", StringComparison.Ordinal)))
        {
            if (eater.GetComponent<ITappedSpecial>() is Component part) part.enabled = false;
            eater.SetActive(false);
        }
        if (g == 1 && level == 6)
        {
            SwitchNamed(true, "HandLevel6");
            SwitchContaining(true, "Eater");
        }
    }

    /// <summary>
    /// Every object of this level's scene, active or not. Objects that outlive scenes (the frame's ad and
    /// banner objects) are not the level's to switch; the templates are builders, whose copies are
    /// switched on when they drop.
    /// </summary>
    private IEnumerable<GameObject> SceneObjects()
    {
        var scene = gameObject.Scene;
        return Host.AllObjects().Where(o => o.Scene == scene).ToList();
    }

    private void SwitchContaining(bool on, params string[] fragments)
    {
        foreach (var o in SceneObjects())
            if (fragments.Any(f => o.name.Contains(f, StringComparison.Ordinal))) o.SetActive(on);
    }

    private void SwitchNamed(bool on, string exactName)
    {
        foreach (var o in SceneObjects())
            if (o.name == exactName) o.SetActive(on);
    }
}
