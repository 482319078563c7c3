using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Hub;

/// <summary>
/// Adds the next-game and previous-game controls to a game's first scene with one call: two big glossy
/// arrows, at mid-height on the left and right edges where the game leaves that room, else in the
/// corners it leaves free, a size smaller where it must (<see cref="GameListPlacement"/>).
/// The scene also gets the app's game list, so that a game started on its own can be walked from as
/// well; when the hub's list is already running, this copy gives way to it. The controls hide
/// themselves in a scene the list does not know; <paramref name="mainSceneName"/> ties a game's other
/// scenes to its entry.
/// </summary>
public static class GameListControls
{
    public const string CanvasName = "Game List Controls";
    public const string PreviousName = "Previous Game", NextName = "Next Game";
    /// <summary>Diameter of an arrow and its centre's distance from the screen's edge, in canvas units.</summary>
    public const float Size = 136, EdgeDistance = 74;

    public static (NavigateScene previous, NavigateScene next) Add(SceneBuilder scene, string mainSceneName = "", int sortingOrder = 30)
    {
        scene.Create<GameOrder>("Game Order").GameListOrder = MiniGames.GameList();
        var canvas = HubUi.Canvas(scene, CanvasName, sortingOrder);
        var previous = Control(canvas, PreviousName, new Vector2(0, 0.5f), new Vector2(EdgeDistance, 0), HubIcons.Left, mainSceneName);
        var next = Control(canvas, NextName, new Vector2(1, 0.5f), new Vector2(-EdgeDistance, 0), HubIcons.Right, mainSceneName);
        previous.gameObject.GetComponent<Button>()!.onClick.Add(previous.Moveprevious);
        next.gameObject.GetComponent<Button>()!.onClick.Add(next.MoveNext);
        var place = canvas.AddComponent<GameListPlacement>();
        (place.canvas, place.previous, place.next) = (canvas.GetComponent<Canvas>(), previous, next);
        return (previous, next);
    }

    private static NavigateScene Control(GameObject canvas, string name, Vector2 anchor, Vector2 offset, Texture icon, string mainSceneName)
    {
        var button = HubUi.RoundButton(canvas, name, anchor, Size, offset, HubPalette.Grape, icon);
        // The hub's buttons are flat discs; these sit over a game's own art, so a highlight across the
        // top gives them the glossy look of the game's sweets and boxes.
        var shine = Node(button, "Shine");
        Span(shine, 0.2f, 0.56f, 0.8f, 0.86f);
        Image(shine, Color.white.WithAlpha(0.35f), 1).raycastTarget = false;
        shine.transform.SetSiblingIndex(button.transform.childCount - 2);
        // A bigger arrow than the hub's symbols: it is the whole message of the button.
        if (button.transform.Find("Icon") is { } arrow) Span(arrow.gameObject, 0.13f, 0.13f, 0.87f, 0.87f);
        var step = button.AddComponent<NavigateScene>();
        step.MainSceneName = mainSceneName;
        return step;
    }
}
