using System.Globalization;
using Engine;

namespace Ovoleta.Shell;

/// <summary>Shows the points of the game visit just ended on its canvas text, and uses them up.</summary>
public sealed class ReadPoints : Component
{
    protected override void Start()
    {
        var text = GetComponent<UiText>();
        if (text != null) text.text = "Points: " + Settings.GetInt(BrenvikController.PointsKey).ToString(CultureInfo.InvariantCulture);
        Settings.SetInt(BrenvikController.PointsKey, 0);
    }
}
