/*
 * Builds the skin page in one pass of Build: camera, light and backdrop first, then a LoadOvoleta
 * holding the foil skins, then the eggs on a SkinShelf, and last the canvas and banner. The
 * LoadOvoleta is made before the eggs because each egg's EggSelection keeps a reference to it.
 * Build only creates and wires objects; taps, dealing and resetting run later in the components it
 * adds.
 */
using System.Numerics;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Hub;

/// <summary>
/// The skin page "home": 25 eggs, each wearing a foil skin dealt at random. An opened egg is gone the
/// next time the page shows; when none is left, a fresh deal fills the page again.
/// </summary>
public sealed class SkinPageScene : SceneDefinition
{
    public const string SceneName = ResetEggs.SkinPageName;
    public const float EggRadius = 0.8f, EggHalfLength = 1.05f;

    /// <summary>
    /// Made when the first egg asks for it, then shared by all the eggs and by later builds of the
    /// page; changing it would change every egg.
    /// </summary>
    private static readonly Lazy<Mesh> EggMesh = new(() => EggMeshes.Whole(EggRadius, EggHalfLength, 16, 10, "Skin Egg"));

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var cam = scene.Create<Camera>("Main Camera");
        cam.tag = "MainCamera";
        cam.orthographicSize = 5;
        cam.transform.position = new Vector3(0, 0, -20);
        cam.backgroundColor = Color.Rgb(190, 160, 255);
        cam.gameObject.AddComponent<BrenvikLoadLevel>().mainSceneName = OvoletaFirstPageScene.SceneName;
        scene.Create<Brenvik_Orientation>(Brenvik_Orientation.ObjectName);
        HubLights.Add(scene);
        var sky = scene.Create<SpriteRenderer>("Background");
        sky.sprite = Sprite.Whole(HubBackdrops.SkinPage, 40);
        sky.sortingOrder = -10;
        sky.transform.position = new Vector3(0, 0, 50);
        sky.gameObject.AddComponent<ViewBackdrop>().view = cam;

        var list = scene.Create<LoadOvoleta>("Skins");
        list.miniGamesNames = MiniGames.SceneNames();
        // The id doubles as the paper number, so skin 3 shows FoilPapers.Get(3).
        for (int id = 0; id < LoadOvoleta.SkinCount; id++) list.Skins.Add(new clsEggSkins { eggID = id, texture = FoilPapers.Get(id) });

        var layout = scene.Create<SkinShelf>("Skin Shelf");
        layout.view = cam;
        for (int i = 0; i < LoadOvoleta.SkinCount; i++)
        {
            var slot = scene.Create("Skin Slot " + i, layout.transform);
            var egg = scene.Create($"Skin Egg ({i + 1})", slot.transform);
            egg.AddComponent<MeshFilter>().sharedMesh = EggMesh.Value;
            // Bare silver with no paper yet. Each egg needs its own material, or a skin set on one
            // would show on all.
            egg.AddComponent<MeshRenderer>().sharedMaterial = HubLights.EggMaterial(null, HubPalette.Silver);
            // The sphere reaches the egg's tips, so at the waist it extends 0.25 beyond the 0.8
            // shell.
            egg.AddComponent<SphereCollider>().radius = EggHalfLength;
            // Turns of 160 to 199 degrees, fixed by index: egg 0 gets 160, egg 1 gets 189, egg 2
            // gets 178.
            egg.transform.localRotation = MathUtil.FromEuler(new Vector3(-90, 160 + (i * 29) % 40, 0));
            egg.AddComponent<EggWobble>().phase = i * 0.9f;
            var pick = egg.AddComponent<EggSelection>();
            // Counts from 0 while the object's name counts from 1: "Skin Egg (1)" has index 0.
            pick.index = i;
            pick.LSE = list;
            layout.slots.Add(slot);
        }
        scene.Create<CheckAllScriptGone>("Egg Check");
        OvoletaFirstPageScene.Music(scene, "hubMusic");

        var canvas = HubUi.Canvas(scene, "Skin UI", order: 10);
        HubUi.Title(canvas, "Title", "Shiny egg shelf", 80, HubPalette.Cream, 0.2f, 0.87f, 0.8f, 0.99f);
        var home = HubUi.RoundButton(canvas, "Home", new Vector2(0, 1), 130, new Vector2(95, -95), HubPalette.Tangerine, HubIcons.Home);
        var homeWay = home.AddComponent<LoadMianScene>();
        // The page has no quit dialog: Back goes home, as the button does.
        homeWay.backKey = true;
        // RoundButton puts the Button on the object it returns, so the lookup finds it.
        home.GetComponent<Button>()!.onClick.Add(homeWay.OnClick);
        var renew = HubUi.RoundButton(canvas, "New Eggs", new Vector2(1, 1), 130, new Vector2(-95, -95), HubPalette.Mint, HubIcons.Renew);
        renew.GetComponent<Button>()!.onClick.Add(renew.AddComponent<ResetEggs>().OnClick);
        // Below the shelf, which leaves it the room.
        Shell.SceneFrame.AddBanner(scene, Ads.myPlacement.Bottom);
    }
}
