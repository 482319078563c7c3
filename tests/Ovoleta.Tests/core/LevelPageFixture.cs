/*
 * Builds a small scene in which a LevelManager has everything its level page refers to. Build
 * makes the camera and the label renderer, then the manager's root with the page number, the rest
 * point and the page as its children, and hands each of them to the manager's fields. TileAt
 * places the tiles and is public, so a test can work out where a tile stands from the same
 * formula. The five static sprites are shared by all fixtures, so a tile's picture can be told by
 * reference.
 */
using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Tests.Essentials;

/// <summary>
/// A bare level page: a camera showing 6.4 by 9.6 units, a label renderer and a level manager whose level
/// page holds <paramref name="tiles"/> tiles of one unit in rows of four, each with three star icons.
/// </summary>
public sealed class LevelPageFixture(int tiles, string onlyLoadThisScene = "", bool showLabels = true) : SceneDefinition
{
    public static readonly Sprite Star = Look("star"), Empty = Look("empty"), Locked = Look("locked"), Played = Look("played"), Next = Look("next");

    public override string Name => "Fixture";

    /// <summary>
    /// Integer division picks the row: index 5 is column 1 of row 1, at x = -1.5 + 1 = -0.5 and y =
    /// 3 - 1.5 = 1.5.
    /// </summary>
    public static Vector2 TileAt(int index) => new(-1.5f + index % 4, 3 - index / 4 * 1.5f);

    public override void Build(SceneBuilder scene)
    {
        var cam = scene.Create<Camera>("Main Camera");
        cam.tag = "MainCamera";
        // This is half the visible height; the width of 6.4 holds only on a 2:3 screen such as 640
        // by 960.
        cam.orthographicSize = 4.8f;
        var text = scene.Create<TextTool>("Text");
        text.showTextInOptions = showLabels;

        var root = scene.Create("LEVEL_MANAGER_PORTRAIT");
        var lm = root.AddComponent<LevelManager>();
        (lm.starMaterial, lm.starEmptyMaterial, lm.lockedLevelMaterial, lm.unlockedLevelMaterial, lm.lastUnlockedLevelMaterial) = (Star, Empty, Locked, Played, Next);
        lm.onlyLoadThisScene = onlyLoadThisScene;
        lm.showPageNr = true;
        var label = scene.Create("PageNumber", root.transform);
        label.transform.localPosition = new Vector3(0, 4.2f, 0);
        lm.pageNumberTransform = label.transform;
        var rest = scene.Create("Rest", root.transform);
        lm.initLevelTransform = rest.transform;
        var page = scene.Create("Level_PAGE", root.transform);
        lm.levelPage = page;
        var pulse = new AnimationClip("pulse", 1, loop: true).ScaleKey(0, Vector3.One).ScaleKey(0.5f, new Vector3(1.2f, 1.2f, 1));
        for (int i = 0; i < tiles; i++)
        {
            // Names count from 1 and positions from 0, so "Level 1" stands at TileAt(0).
            var tile = scene.Create("Level " + (i + 1), page.transform);
            tile.transform.localPosition = new Vector3(TileAt(i), 0);
            tile.AddComponent<SpriteRenderer>();
            tile.AddComponent<Engine.Animation>().AddClip(pulse);
            for (int s = 0; s < 3; s++) scene.Create("Star", tile.transform).AddComponent<SpriteRenderer>();
        }
    }

    private static Sprite Look(string name) => new(new Texture(1, 1, name), new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1);
}
