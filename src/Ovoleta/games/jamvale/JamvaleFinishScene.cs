using System.Numerics;
using BrenvikInAppGameEssentials_Jamvale;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Jamvale;

/// <summary>
/// "InApp_Jamvale_Finish_Scene", after the last level of the last open group: the smiling red car under
/// three bouncing stars, and a tap (or Back) leads to the level pages.
/// </summary>
public sealed class JamvaleFinishScene : SceneDefinition
{
    public override string Name => JamvaleCopy.Finish;

    public override void Build(SceneBuilder scene)
    {
        bool portrait = scene.Host.Screen.height >= scene.Host.Screen.width;
        var reference = portrait ? new Vector2(640, 960) : new Vector2(960, 640);
        FrameworkObjects<JamvaleCopy>.AddMenuCamera(scene, JamvaleKit.Instance, reference / 100f, reference, JamvaleArt.SkyTop, Color.Rgb(255, 236, 190));
        // A tap anywhere leads on, so the whole page is its button: no banner on it. Back is the page's
        // own, as a tap.
        JamvaleModule.Instance.AddFrame(scene, takesBack: false);

        var car = scene.Create("Car");
        car.transform.position = new Vector3(0, -0.3f, 0);
        car.transform.localScale = new Vector3(2.6f, 2.6f, 1);
        car.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad();
        car.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.FindShader("Unlit/Transparent")!) { name = "finish car", mainTexture = JamvaleLevelEndArt.HappyCar };
        car.AddComponent<PopIn>().duration = 0.5f;
        var stars = scene.Create("Stars").transform;
        for (int i = 0; i < 3; i++)
        {
            var star = PopupBuilder<JamvaleCopy>.Sprite(scene.Host, stars, "Star " + (i + 1), JamvaleLevelEndArt.Sprite(JamvaleLevelEndArt.Pic.Star), new Vector3((i - 1) * 1.3f, i == 1 ? 1.95f : 1.6f, 0), i == 1 ? 1.2f : 0.95f, 3);
            star.AddComponent<PopIn>().delay = 0.4f + 0.2f * i;
        }
        InfoPagesBuilder<JamvaleCopy>.Caption(scene, "Title", "You drove out of every level!", new Vector2(0, 2.85f), 0.42f, Color.Rgb(60, 50, 90));
        InfoPagesBuilder<JamvaleCopy>.Caption(scene, "Soon", "New roads are on their way", new Vector2(0, -2.4f), 0.34f, Color.Rgb(60, 50, 90));
        scene.Create<FinishPageTap>("FinishTap").target = JamvaleCopy.LevelPages;
    }
}
