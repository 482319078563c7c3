using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>What the how-to-play and finish pages share: the sky, a camera that fits the page, a caption.</summary>
public static class PindoraPageArt
{
    /// <summary>Half the width and height (units) a page always shows.</summary>
    public static readonly Vector2 PageHalfView = new(4.2f, 4.2f);

    public static Camera Camera(SceneBuilder scene)
    {
        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(0, 0, -10);
        var cam = camObject.AddComponent<Engine.Camera>();
        cam.backgroundColor = PindoraPalette.Hill;
        camObject.AddComponent(new FieldCamera { halfWidth = PageHalfView.X, halfHeight = PageHalfView.Y });
        return cam;
    }

    public static void Sky(SceneBuilder scene)
    {
        var sky = scene.Create("_background");
        float height = 12, width = height * PindoraPictures.SkyAspect;
        sky.transform.position = new Vector3(0, height / 2 - PageHalfView.Y - 1.2f, 20);
        var r = sky.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(PindoraPictures.Sky, new Rect(0, 0, PindoraPictures.Sky.width, PindoraPictures.Sky.height), new Vector2(0.5f, 0.5f), PindoraPictures.Sky.width);
        // A sprite one unit wide at scale 1: the scale above is its size.
        sky.transform.localScale = new Vector3(width, width, 1);
        r.sortingOrder = -100;
    }

    public static TextRenderer Caption(SceneBuilder scene, string name, string text, Vector2 at, float size, Color colour)
        => Ovoleta.Essentials.InfoPagesBuilder<BrenvikGamePackage_Pindora.PindoraCopy>.Caption(scene, name, text, at, size, colour);
}
