using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>One page of level buttons in a grid; its buttons join the controller's list in creation order.</summary>
public sealed class LevelSelectionButtons : Component
{
    public int rows = 4, columns = 4;
    public float buttonHeight;
    public ObjectTemplate? template;
    public GameObject? button;
    public RotatingCoinsControl? gamecontrol;

    public void Create()
    {
        if (template == null || gamecontrol == null) return;
        var rect = GetComponent<UiRect>();
        buttonHeight = (rect?.size.Y ?? 0) / Math.Max(1, rows);
        if (GetComponent<GridLayout>() is { } grid) grid.cellSize = new Vector2(buttonHeight * 0.5f, buttonHeight * 0.5f);
        for (int i = 0; i < rows * columns; i++)
        {
            button = Host.Instantiate(template, transform);
            if (button.GetComponent<loadlevelbutton>() is { } b) gamecontrol.levelbtn.Add(b);
        }
        Reload();
    }

    /// <summary>Numbers every level button of every page by its place in the list and refreshes its lock.</summary>
    public void Reload()
    {
        if (gamecontrol == null) return;
        for (int i = 0; i < gamecontrol.levelbtn.Count; i++)
        {
            var b = gamecontrol.levelbtn[i];
            b.gamecontrol = gamecontrol;
            b.id = i + 1;
            b.Setup();
        }
    }
}
