using System.Numerics;
using Engine;
using Ovoleta.Shell;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Hub;

/// <summary>
/// The hub's first page: thirty foil-wrapped eggs on shelves of pages under a warm sky. A tap on an
/// egg opens the egg scene; arrows page through the eggs; buttons open the toy collection and the skin
/// page. The page also starts the run's game list, item list and the hub music.
/// </summary>
public sealed class OvoletaFirstPageScene : SceneDefinition
{
    public const string SceneName = "Ovoleta First Page";
    public const int EggCount = 30;
    public const float EggRadius = 1f, EggHalfLength = 1.3f;

    private static readonly Lazy<Mesh> EggMesh = new(() => EggMeshes.Whole(EggRadius, EggHalfLength, 22, 14, "Hub Egg"));

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var cam = scene.Create<Camera>("Main Camera");
        cam.tag = "MainCamera";
        cam.orthographic = true;
        cam.orthographicSize = 5;
        cam.backgroundColor = Color.Rgb(255, 214, 102);
        // Well in front of the eggs: the touch trail runs at z = -50, between the camera and the eggs.
        cam.transform.position = new Vector3(0, 0, -100);
        var loader = cam.gameObject.AddComponent<BrenvikLoadLevel>();
        loader.mainSceneName = SceneName;
        scene.Create<Brenvik_Orientation>(Brenvik_Orientation.ObjectName);
        HubLights.Add(scene);

        var sky = scene.Create<SpriteRenderer>("Background");
        sky.sprite = Sprite.Whole(HubBackdrops.Page, 40);
        sky.sortingOrder = -10;
        sky.transform.position = new Vector3(0, 0, 50);
        sky.gameObject.AddComponent<ViewBackdrop>().view = cam;

        var shelf = scene.Create<EggShelf>("Egg Shelf");
        shelf.view = cam;
        for (int n = 1; n <= EggCount; n++) shelf.eggs.Add(HubEgg(scene, shelf.transform, n));

        scene.Create<RayCastEgg>("Egg Tap").brenvikLoadLevel = loader;
        scene.Create<GameOrder>("Game Order").GameListOrder = MiniGames.GameList();
        var items = scene.Create<ItemsLest>("Items List");
        foreach (var toy in ToyCatalog.Toys)
            items.List.Add(new clsItemsList { ItemID = toy.Id, ItemTexture = ToyPictures.Of(toy.Id), Clip = HubSounds.Get(HubSounds.Voices[toy.Voice % HubSounds.Voices.Length]) });
        Music(scene, "hubMusic");

        var trail = scene.Create("Touch Trail");
        var tr = trail.AddComponent<TrailRenderer>();
        tr.startWidth = 0.35f;
        tr.endWidth = 0.02f;
        tr.startColor = Color.Rgb(255, 255, 255, 230);
        tr.endColor = HubPalette.Bubblegum.WithAlpha(0);
        tr.sortingOrder = 5;
        tr.emitting = false;
        var tail = trail.AddComponent<TouchTailRenderer>();
        tail.cam = cam;
        tail.obj = shelf.gameObject;

        HubPageUi.Build(scene, shelf);
        // Made before the quit menu, so that Back on an open prompt answers the prompt.
        global::Ovoleta.Promo.RatingPromptFactory.Add(scene, instantStart: true);
        global::Ovoleta.Promo.StarPromptFactory.Add(scene, withStartButton: true);
        QuitMenuFactory.Add(scene);
        global::Ovoleta.Promo.SocialNetworksFactory.Add(scene);
        AppSpot(scene);
        ShopSpot(scene);
        ConsentSettingsFactory.Add(scene);
        global::Ovoleta.Shell.SceneFrame.AddBanner(scene, global::Ovoleta.Ads.myPlacement.Bottom);
    }

    /// <summary>
    /// Egg number <paramref name="n"/>, wrapped in the paper the egg scene will show for it, in a slot
    /// with its shadow; the slot is what the shelf places, so the shadow stays flat while the egg rocks.
    /// </summary>
    private static GameObject HubEgg(SceneBuilder scene, Transform parent, int n)
    {
        var slot = scene.Create($"Slot {n}", parent);
        var shadow = scene.Create<SpriteRenderer>("Shadow", slot.transform);
        shadow.sprite = Sprite.Whole(HubIcons.Shadow, 64);
        shadow.sortingOrder = -5;
        shadow.transform.localPosition = new Vector3(0, -EggHalfLength * 0.97f, 1);
        var egg = scene.Create($"Egg ({n})", slot.transform);
        egg.AddComponent<MeshFilter>().sharedMesh = EggMesh.Value;
        egg.AddComponent<MeshRenderer>().sharedMaterial = HubLights.EggMaterial(FoilPapers.Get((n - 1) % 24), Color.white);
        egg.AddComponent<SphereCollider>().radius = EggHalfLength;
        egg.transform.localRotation = MathUtil.FromEuler(new Vector3(-90, 180 + (n * 37) % 60 - 30, 0));
        egg.AddComponent<EggWobble>().phase = n * 1.3f;
        return slot;
    }

    /// <summary>
    /// The app-spot icon at the top left, right of the consent settings' button: the margin and the size
    /// are in picture pixels, so the icon keeps its place and share of the screen at every render size.
    /// </summary>
    private static void AppSpot(SceneBuilder scene)
    {
        var spot = scene.Create<global::Ovoleta.Promo.appSpot>(global::Ovoleta.Promo.appSpot.ObjectName);
        spot.LeftTop = true;
        spot.marginOverall = 2;
        spot.marginLeft = 24;
        spot.iconSize = 128 * global::Ovoleta.Promo.SocialNetworksFactory.IconShare;
        spot.loadImage = PreAdArt.Spinner;
        spot.backgroundTexture = PreAdArt.SpinnerPlate;
    }

    /// <summary>The shop-spot button in the bottom row, between the page arrow and the toys, above the banner.</summary>
    private static void ShopSpot(SceneBuilder scene)
    {
        var canvas = HubUi.Canvas(scene, "Shop Spot Canvas", order: 20);
        var clear = Node(canvas, "Clear Of Banner");
        clear.AddComponent<global::Ovoleta.Ads.BannerClearance>();
        var button = Node(clear, "Shop Spot Button");
        Fixed(button, new Vector2(0, 0), new Vector2(100, 100), new Vector2(235, 100));
        var image = Image(button, Color.white, 0.25f);
        var spot = scene.Create<global::Ovoleta.Promo.shopSpot>(global::Ovoleta.Promo.shopSpot.ObjectName);
        spot.shopSpotButton = image;
        spot.loadImage = PreAdArt.Spinner;
        spot.backgroundTexture = PreAdArt.SpinnerPlate;
        button.AddComponent<Button>().onClick.Add(spot.click);
    }

    /// <summary>The page's looping music on an object of its own.</summary>
    internal static PlayBackgroundSound Music(SceneBuilder scene, string clip)
    {
        var music = scene.Create("Background Music");
        var source = music.AddComponent<AudioSource>();
        source.loop = true;
        var player = music.AddComponent<PlayBackgroundSound>();
        player.Clips.Add(new clsAudio { Ac = HubSounds.Get(clip), Volume = 0.45f });
        return player;
    }
}
