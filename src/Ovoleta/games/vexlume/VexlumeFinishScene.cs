using System.Numerics;
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;

namespace InApp_Vexlume;

/// <summary>
/// "Vexlume_Game_Finish_Scene", after the last open level: a gold star turning over a tower of happy
/// blocks, and a tap anywhere leads back to the level selection.
/// </summary>
public sealed class VexlumeFinishScene : SceneDefinition
{
    public override string Name => VexlumeCopy.Profile.FinishScene;

    public override void Build(SceneBuilder scene)
    {
        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(0, 0, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = 5;
        cam.backgroundColor = VexlumeMenuArt.SkyBottom;
        var sky = camObject.AddComponent<GradientBackground>();
        sky.topColor = VexlumeMenuArt.SkyTop;
        sky.bottomColor = VexlumeMenuArt.SkyBottom;
        sky.myCamera = cam;
        // A tap anywhere leaves the page, so the whole page is its button: no banner on it. Back is the
        // page's own: it leads to the level selection, as a tap does.
        VexlumeModule.Instance.AddFrame(scene);

        var star = scene.Create("Star");
        star.transform.position = new Vector3(0, 1.2f, 0);
        star.transform.localScale = new Vector3(3.4f, 3.4f, 1);
        var sr = star.AddComponent<SpriteRenderer>();
        sr.sprite = VexlumeMenuArt.Star;
        sr.sortingOrder = 2;
        star.AddComponent<Ovoleta.Essentials.PopIn>().duration = 0.6f;
        star.AddComponent<FinishSway>();
        for (int i = 0; i < 3; i++)
        {
            var block = scene.Create("Block " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            block.transform.position = new Vector3((i - 1) * 1.3f, -1.9f, 0);
            block.transform.localScale = new Vector3(1.2f, 1.2f, 1);
            var br = block.AddComponent<SpriteRenderer>();
            br.sprite = VexlumeArt.Block(1 + i * 2);
            br.sortingOrder = 1;
            block.AddComponent<Ovoleta.Essentials.PopIn>().delay = 0.3f + 0.15f * i;
        }
        Caption(scene, "Title", "You played every level!", new Vector2(0, 3.7f), 0.5f);
        Caption(scene, "Soon", "More are on their way", new Vector2(0, -3.5f), 0.36f);
        scene.Create<Ovoleta.Essentials.FinishPageTap>("FinishTap").target = VexlumeCopy.Profile.LevelManagerScene;
    }

    private static void Caption(SceneBuilder scene, string name, string text, Vector2 at, float size)
    {
        var go = scene.Create(name);
        go.transform.position = new Vector3(at, 0);
        var t = go.AddComponent<TextRenderer>();
        t.text = text;
        t.characterSize = size;
        t.color = VexlumePalette.Ink;
        t.sortingOrder = 3;
    }
}

/// <summary>The finish page's star rocks gently.</summary>
public sealed class FinishSway : Component
{
    protected override void Update() =>
        transform.localEulerAngles = new Vector3(0, 0, 8 * MathF.Sin(Time.time * 2.2f));
}
