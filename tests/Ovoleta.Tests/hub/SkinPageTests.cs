/*
 * Checks the skin page through the settings it leaves behind and the eggs it shows. Two families
 * of keys matter: "SkinIndex-" plus a slot plus "SK" holds the skin dealt to that slot, while
 * "SkinIndex-" plus a skin holds 1 once that skin was opened. The tests deal, open or empty the
 * page, step the host so that its components can run, and compare both families with the
 * EggSelection objects in the scene.
 */
using Engine;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Hub;

public class SkinPageTests
{
    /// <summary>
    /// Reads the deal in slot order. A slot without a skin yields -1, which makes the comparison
    /// with 0 to 24 fail instead of passing for skin 0.
    /// </summary>
    private static int[] Dealt(SettingsStore s) => Enumerable.Range(0, 25).Select(i => s.GetInt("SkinIndex-" + i + "SK", -1)).ToArray();

    [Fact]
    public void The_first_visit_deals_all_25_skins_once_each_and_every_egg_wears_its_skin()
    {
        using var app = new HubHost(SkinPageScene.SceneName);
        app.Test.Step();
        var dealt = Dealt(app.Settings);
        // Sorted, the deal must equal 0 to 24, which proves that no skin is missing or doubled
        // whatever the shuffle was. Slots count from 0 but the egg names from 1, so slot 0 is
        // "Skin Egg (1)".
        Assert.Equal(Enumerable.Range(0, 25), dealt.OrderBy(x => x));
        Assert.Equal(1, app.Settings.GetInt(LoadOvoleta.FirstLoadedKey));
        for (int i = 0; i < 25; i++)
        {
            var egg = app.Host.Find($"Skin Egg ({i + 1})")!;
            Assert.Same(FoilPapers.Get(dealt[i]), egg.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
            Assert.Equal(dealt[i], egg.GetComponent<EggSelection>()!.index);
        }
        app.Host.Scenes.LoadScene(SkinPageScene.SceneName);
        app.Test.Steps(2);
        Assert.Equal(dealt, Dealt(app.Settings));
    }

    [Fact]
    public void An_opened_skin_egg_leads_to_its_egg_scene_and_is_gone_from_the_page_afterwards()
    {
        using var app = new HubHost(SkinPageScene.SceneName);
        app.Test.Step();
        var egg = app.Host.Find("Skin Egg (4)")!;
        // Noted before the tap, since the egg goes away with its scene. The opened mark is filed
        // under this skin number and not under the egg's place on the page.
        int skin = egg.GetComponent<EggSelection>()!.index;
        app.TapAt(egg.transform.position);
        Assert.True(app.Test.StepUntil(() => app.Scene == SkinEggScene.SceneName, 5));
        Assert.Equal((skin, 1), (app.Settings.GetInt("SkinIndex"), app.Settings.GetInt("SkinIndex-" + skin)));
        app.Host.Scenes.LoadScene(SkinPageScene.SceneName);
        app.Test.Steps(2);
        Assert.Null(app.Host.Find("Skin Egg (4)"));
        Assert.Equal(24, app.Host.FindObjectsOfType<EggSelection>().Count);
    }

    [Fact]
    public void An_emptied_page_deals_afresh_and_starts_again_full()
    {
        using var app = new HubHost(SkinPageScene.SceneName, settings: s =>
        {
            // A page already dealt, slot i holding skin i, with each skin marked as opened:
            // nothing is left to show, and the page has to refill itself and clear the marks.
            s.SetInt(LoadOvoleta.FirstLoadedKey, 1);
            for (int i = 0; i < 25; i++) { s.SetInt("SkinIndex-" + i + "SK", i); s.SetInt("SkinIndex-" + i, 1); }
        });
        app.Test.Steps(20);
        Assert.Equal(25, app.Host.FindObjectsOfType<EggSelection>().Count);
        Assert.All(Enumerable.Range(0, 25), i => Assert.Equal(0, app.Settings.GetInt("SkinIndex-" + i)));
    }

    [Fact]
    public void With_no_egg_left_the_check_resets_the_opened_marks_and_returns_to_the_hub_page()
    {
        using var app = new HubHost(SkinPageScene.SceneName);
        app.Test.Step();
        var check = app.Host.FindObjectOfType<CheckAllScriptGone>()!;
        // With eggs still on the page the check must change nothing, which the unchanged scene
        // confirms.
        check.CheckAllEggsGone();
        app.Test.Step();
        Assert.Equal(SkinPageScene.SceneName, app.Scene);
        foreach (var egg in app.Host.FindObjectsOfType<EggSelection>())
        {
            // The marks are set by hand so that the zeros at the end prove a reset.
            // DestroyImmediate takes the eggs out at once, so the check that follows in the same
            // frame finds none.
            app.Settings.SetInt("SkinIndex-" + egg.index, 1);
            app.Host.DestroyImmediate(egg.gameObject);
        }
        check.CheckAllEggsGone();
        app.Test.Steps(2);
        Assert.Equal(HubHost.HubPage, app.Scene);
        Assert.All(Enumerable.Range(0, 25), i => Assert.Equal(0, app.Settings.GetInt("SkinIndex-" + i)));
    }
}
