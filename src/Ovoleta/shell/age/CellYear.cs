using Engine;

namespace BrenvikAge;

/// <summary>One year of the age gate's list; tapping it makes it the choice.</summary>
public sealed class CellYear : Component
{
    public int year;
    public UiText? text;
    public UiImage? image;

    /// <summary>Bound to the cell's tap.</summary>
    public void OnClick()
    {
        Settings.SetInt("BVmyAgeSelection", year);
        Settings.Save();
        var list = AgeModule.Instance;
        if (list == null) Log.Warning("CellYear: no year list in the scene to mark the choice in");
        else list.Highlight(this);
    }
}
