using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Hub;

/// <summary>
/// Adds the next-game and previous-game controls to a game's scene with one call: two round arrows at
/// the bottom corners of a canvas of their own. They hide themselves in a scene the game list does not
/// know; <paramref name="mainSceneName"/> ties a game's other scenes to its entry.
/// </summary>
public static class GameListControls
{
    public const string CanvasName = "Game List Controls";

    public static (NavigateScene previous, NavigateScene next) Add(SceneBuilder scene, string mainSceneName = "", int sortingOrder = 30)
    {
        var canvas = HubUi.Canvas(scene, CanvasName, sortingOrder);
        var previous = Control(canvas, "Previous Game", new Vector2(0, 0), new Vector2(90, 90), HubIcons.Left, mainSceneName);
        var next = Control(canvas, "Next Game", new Vector2(1, 0), new Vector2(-90, 90), HubIcons.Right, mainSceneName);
        previous.gameObject.GetComponent<Button>()!.onClick.Add(previous.Moveprevious);
        next.gameObject.GetComponent<Button>()!.onClick.Add(next.MoveNext);
        return (previous, next);
    }

    private static NavigateScene Control(GameObject canvas, string name, Vector2 anchor, Vector2 offset, Texture icon, string mainSceneName)
    {
        var button = HubUi.RoundButton(canvas, name, anchor, 120, offset, HubPalette.Grape, icon);
        var step = button.AddComponent<NavigateScene>();
        step.MainSceneName = mainSceneName;
        return step;
    }
}
