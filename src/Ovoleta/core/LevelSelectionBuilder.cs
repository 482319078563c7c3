using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// A copy's level manager: group cards on gliding pages, then the level tiles of a group with their
/// numbers and stars. Both layouts are in the scene; the one that fits the window is shown. Every copy
/// builds its level selection here from its kit and its art.
/// </summary>
public static class LevelSelectionBuilder<TCopy> where TCopy : IEssentialsCopy
{
    public const string ToolName = BackDecision.ManagerTool;
    public const string LevelPageName = BackDecision.LevelPage;

    public static void Build(SceneBuilder scene, CopyKit<TCopy> kit, LevelSelectionArt art)
    {
        var host = scene.Host;
        // The page tool names the copy when it wakes; until this scene has one, the scene does.
        if (TCopy.Profile.MiniGameName.Length > 0) PrefsCore<TCopy>.SetFileName(TCopy.Profile.MiniGameName);
        bool portrait = host.Screen.height >= host.Screen.width;
        var shown = portrait ? LevelManagerLayout.Portrait : LevelManagerLayout.Landscape;

        FrameworkObjects<TCopy>.AddMenuCamera(scene, kit, shown.View, shown.Reference, art.SkyTop, art.SkyBottom);

        var text = kit.AddTextTool(scene.Create(ToolName));
        text.showTextInOptions = true;
        text.screenSize = shown.Reference;
        // The back button sits at the top of both layouts, so the banner goes along the bottom.
        Ovoleta.Shell.SceneFrame.AddBanner(scene, Ovoleta.Ads.myPlacement.Bottom);
        var tool = FrameworkObjects<TCopy>.AddLevelManagerTool(scene, kit, text.gameObject);
        // Without a Back-key controller of the copy, the leaving controller takes Back to the hub.
        FrameworkObjects<TCopy>.AddLeaving(scene, takesBack: !TCopy.Profile.HasQuitController);
        FrameworkObjects<TCopy>.AddQuitController(scene, kit);

        foreach (var layout in new[] { LevelManagerLayout.Portrait, LevelManagerLayout.Landscape })
        {
            var root = BuildLayout(scene, kit, art, layout, scene.Create(layout.ObjectName));
            // Switched off before the scene wakes, so that only the shown layout's components run.
            if (layout != shown) root.SetActive(false);
            // The scene's layouts are the tool's placed ones; its window's switch makes a fresh one from the template.
            var template = new ObjectTemplate(layout.ObjectName, go => BuildLayout(scene, kit, art, layout, go));
            if (layout == LevelManagerLayout.Portrait) (tool.portraitTemplate, tool.portraitInScene) = (template, root);
            else (tool.landscapeTemplate, tool.landscapeInScene) = (template, root);
        }
    }

    private static GameObject BuildLayout(SceneBuilder scene, CopyKit<TCopy> kit, LevelSelectionArt art, LevelManagerLayout layout, GameObject root)
    {
        var lm = kit.AddLevelManager(root);
        lm.starMaterial = art.Star;
        lm.starEmptyMaterial = art.StarEmpty;
        lm.lockedLevelMaterial = art.LevelLocked;
        lm.unlockedLevelMaterial = art.LevelPlayed;
        lm.lastUnlockedLevelMaterial = art.LevelNext;
        lm.onlyLoadThisScene = TCopy.Profile.GameScene;
        lm.showPageNr = true;
        lm.pageColor = art.Ink;

        var label = scene.Create("PageNumber", root.transform);
        label.transform.localPosition = new Vector3(layout.PageLabel, 0);
        lm.pageNumberTransform = label.transform;

        var rest = scene.Create("Level_Rest", root.transform);
        rest.transform.localScale = new Vector3(layout.TileSize, layout.TileSize, 1);
        lm.initLevelTransform = rest.transform;

        BuildGroupPages(scene, kit, art, root.transform, layout, lm);
        lm.levelPage = BuildLevelPage(scene, kit, art, root.transform, layout);

        kit.AddPageArrow(Button(scene, root.transform, "PreviousPage", layout.PreviousArrow, layout.ButtonSize, art.ArrowLeft));
        kit.AddPageArrow(Button(scene, root.transform, "NextPage", layout.NextArrow, layout.ButtonSize, art.ArrowRight)).isNext = true;
        kit.AddBackToGroups(Button(scene, root.transform, "BackToGroups", layout.BackButton, layout.ButtonSize, art.Back));
        FrameworkObjects<TCopy>.AddEntryPageButton(scene, kit, root.transform, layout.BackButton with { X = -layout.BackButton.X }, layout.ButtonSize, art.Home, art.Click);
        return root;
    }

    private static void BuildGroupPages(SceneBuilder scene, CopyKit<TCopy> kit, LevelSelectionArt art, Transform root, LevelManagerLayout layout, LevelManagerCore<TCopy> lm)
    {
        var view = layout.View;
        var groups = TCopy.Profile.Groups;
        int pages = (groups.Count + layout.GroupsPerPage - 1) / layout.GroupsPerPage;
        for (int p = 0; p < pages; p++)
        {
            var pageObject = scene.Create("GroupPage " + (p + 1).ToString(CultureInfo.InvariantCulture), root);
            pageObject.transform.localPosition = new Vector3(p * view.X, 0, 0);
            // A page is as wide as the view: the arrows move the pages by their width.
            pageObject.transform.localScale = new Vector3(view.X, view.Y, 1);
            lm.groupPages.Add(kit.AddGroupPage(pageObject));
            for (int i = 0; i < layout.GroupsPerPage; i++)
            {
                int index = p * layout.GroupsPerPage + i;
                if (index >= groups.Count) break;
                var at = LevelManagerLayout.Cell(i % layout.GroupColumns, i / layout.GroupColumns, layout.GroupColumns, layout.GroupRows, layout.CardStep, layout.CardCentre);
                GroupCard(scene, kit, art, pageObject.transform, groups[index], at / view, new Vector2(layout.CardSize) / view);
            }
        }
    }

    private static void GroupCard(SceneBuilder scene, CopyKit<TCopy> kit, LevelSelectionArt art, Transform page, GroupSetting setting, Vector2 localAt, Vector2 localSize)
    {
        string number = setting.Number.ToString(CultureInfo.InvariantCulture);
        var card = scene.Create("Group " + number, page);
        card.transform.localPosition = new Vector3(localAt, 0);
        card.transform.localScale = new Vector3(localSize, 1);
        card.AddComponent<SpriteRenderer>().sprite = art.GroupCard(setting.Season);
        var group = kit.AddGroup(card);
        group.groupNumber = setting.Number;
        group.levelsCount = setting.LevelsCount;
        group.isComingSoon = setting.ComingSoon;
        group.seasonString = setting.Season;

        // The lock mark starts shown, so that an open group takes it off and looks for the completed mark.
        Mark(scene, card.transform, "Lock", art.LockBadge);
        var done = Mark(scene, card.transform, "Done", art.DoneBadge);
        if (TCopy.Profile.MarksByRenderers) done.enabled = false;

        var label = scene.Create("Number", card.transform);
        label.transform.localPosition = new Vector3(0, -0.25f, 0);
        var digits = label.AddComponent<TextRenderer>();
        digits.text = number;
        digits.characterSize = 0.2f;
        digits.color = art.Ink;
        digits.sortingOrder = 2;
    }

    private static SpriteRenderer Mark(SceneBuilder scene, Transform card, string name, Sprite picture)
    {
        var mark = scene.Create(name, card);
        mark.transform.localPosition = new Vector3(0.33f, 0.33f, 0);
        mark.transform.localScale = new Vector3(0.42f, 0.42f, 1);
        var r = mark.AddComponent<SpriteRenderer>();
        r.sprite = picture;
        r.sortingOrder = 1;
        return r;
    }

    private static GameObject BuildLevelPage(SceneBuilder scene, CopyKit<TCopy> kit, LevelSelectionArt art, Transform root, LevelManagerLayout layout)
    {
        var page = scene.Create(LevelPageName, root);
        var pulse = NextLevelPulse(layout.TileSize);
        for (int i = 0; i < layout.TilesPerPage; i++)
        {
            var tile = scene.Create("Level " + (i + 1).ToString(CultureInfo.InvariantCulture), page.transform);
            var at = LevelManagerLayout.Cell(i % layout.LevelColumns, i / layout.LevelColumns, layout.LevelColumns, layout.LevelRows, layout.TileStep, layout.TileCentre);
            tile.transform.localPosition = new Vector3(at, 0);
            tile.transform.localScale = new Vector3(layout.TileSize, layout.TileSize, 1);
            tile.AddComponent<SpriteRenderer>().sprite = art.LevelLocked;
            tile.AddComponent<Engine.Animation>().AddClip(pulse);
            var named = kit.AddLevelTile(tile);
            if (named != null)
            {
                named.level = tile;
                named.stars = new GameObject[3];
            }
            for (int s = 0; s < 3; s++)
            {
                var star = scene.Create("Star " + (s + 1).ToString(CultureInfo.InvariantCulture), tile.transform);
                star.transform.localPosition = new Vector3((s - 1) * 0.3f, s == 1 ? -0.47f : -0.42f, 0);
                star.transform.localScale = new Vector3(0.32f, 0.32f, 1);
                var r = star.AddComponent<SpriteRenderer>();
                r.sprite = art.StarEmpty;
                r.sortingOrder = 1;
                if (named != null) named.stars[s] = star;
            }
        }
        return page;
    }

    /// <summary>The next level to play breathes and rocks, so a child sees where to tap.</summary>
    private static AnimationClip NextLevelPulse(float size)
    {
        var rest = new Vector3(size, size, 1);
        return new AnimationClip("NextLevel", 1.2f, loop: true)
            .ScaleKey(0, rest).ScaleKey(0.4f, rest * new Vector3(1.12f, 1.12f, 1)).ScaleKey(0.8f, rest).ScaleKey(1.2f, rest)
            .RotationKey(0, Vector3.Zero).RotationKey(0.2f, new Vector3(0, 0, -6)).RotationKey(0.6f, new Vector3(0, 0, 6))
            .RotationKey(0.8f, Vector3.Zero).RotationKey(1.2f, Vector3.Zero);
    }

    /// <summary>A round button at <paramref name="at"/> with its picture as first child, the part a page hides.</summary>
    private static GameObject Button(SceneBuilder scene, Transform root, string name, Vector2 at, float size, Sprite picture)
    {
        var button = scene.Create(name, root);
        button.transform.localPosition = new Vector3(at, 0);
        button.transform.localScale = new Vector3(size, size, 1);
        // A copy whose page buttons switch their own renderer draws the picture on the button itself.
        var face = TCopy.Profile.PageButtonsByRenderers ? button : scene.Create("Picture", button.transform);
        var r = face.AddComponent<SpriteRenderer>();
        r.sprite = picture;
        r.sortingOrder = 2;
        return button;
    }
}
