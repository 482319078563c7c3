/*
 * Builds a row of three world buttons, each with a World component that holds its shapes; a click
 * or a digit key hands that World to UIEvents.OnWorldClick. WorldsRow lays the row out again on
 * every late update, and Worlds is created last, when the buttons already stand.
 */
using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>The worlds screen: three world buttons "world-1" to "world-3", each with its picture and its shapes; opening it builds the live progress.</summary>
public sealed class CdWorldsScene : SceneDefinition
{
    public override string Name => Scenes.worldsScene;

    public override void Build(SceneBuilder scene)
    {
        var s = ConnectDotsUi.Base(scene, Scenes.mainScene);
        ConnectDotsUi.BackButton(s);
        ConnectDotsUi.Title(s.Canvas, "Title", "Choose a world", 76, 0.15f, 0.8f, 0.85f, 0.97f);
        var row = Node(s.Canvas, "Worlds Row");
        Span(row, 0.04f, 0.12f, 0.96f, 0.78f);
        row.AddComponent<WorldsRow>();
        for (int n = 1; n <= 3; n++)
        {
            var go = Node(row, "world-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The centres fall at 1/6, 3/6 and 5/6 of the row. WorldsRow then replaces anchors and
            // size, sharing the room by child count, so a further child of the row would shift the
            // buttons.
            Fixed(go, new Vector2((2 * n - 1) / 6f, 0.5f), new Vector2(300, 360));
            var image = go.AddComponent<UiImage>();
            image.sprite = ConnectDotsArt.Sprite(ConnectDotsArt.WorldPicture(n));
            image.preserveAspect = true;
            var world = go.AddComponent<World>();
            world.shapes = ShapeTemplates.World(n);
            var button = go.AddComponent<Button>();
            button.targetGraphic = image;
            button.key = Key.Digit1 + (n - 1);
            button.onClick.Add(() => s.Events.OnWorldClick(world));
            // WorldsRow looks this child up as "Name" to resize it with its button.
            var name = Node(go, "Name");
            Fixed(name, new Vector2(0.5f, 0), new Vector2(300, 90), new Vector2(0, 10));
            var plate = name.AddComponent<UiImage>();
            plate.sprite = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.Plate);
            plate.color = ConnectDotsArt.Tangerine;
            plate.raycastTarget = false;
            Label(name, "Label", "World " + n.ToString(System.Globalization.CultureInfo.InvariantCulture), 44, Color.white, padding: 4);
        }
        scene.Create<Worlds>("Worlds");
    }
}
