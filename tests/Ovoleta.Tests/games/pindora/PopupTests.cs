/*
 * Checks that a won level's popup moves on untouched, at once or after an ad, depending on the
 * level and on whether an ad object exists.
 */
using BrenvikGamePackage_Pindora;
using Engine;
using static Ovoleta.Tests.Games.Pindora.PopupStage;

namespace Ovoleta.Tests.Games.Pindora;

public class PopupTests
{
    public static TheoryData<string, Action<SettingsStore>, bool, bool, int, bool> Forwards => new()
    {
        // case, progress before the win, ad object; ad requested, current level afterwards, loads before the answer
        { "level 1: straight past the tutorial", Playing(1, 1, 1), true, false, 4, true },
        { "level 4: an ad first", Playing(1, 4, 4), true, true, 5, false },
        { "level 6 without an ad object", Playing(1, 6, 6), false, false, 7, true },
        { "group 2: an ad first", Playing(2, 3, 3), true, true, 4, false },
    };

    [Theory]
    [MemberData(nameof(Forwards))]
    public void The_popup_leads_on_by_itself_after_six_and_a_half_seconds(string what, Action<SettingsStore> progress, bool adObject,
        bool adRequested, int level, bool loadsAtOnce)
    {
        using var stage = new PopupStage(progress, adObject);
        stage.Show(success: true, score: 80, stars: 2);
        // The two waits bracket the moment: nothing at 6.3 seconds, the forward done by 6.8.
        stage.Seconds(6.3f);
        Assert.Empty(stage.Loads);
        stage.Seconds(0.5f);

        // Without an ad object Ads is null, and null == 1 is false, which matches the expected "no
        // request".
        Assert.True(adRequested == (stage.Ads?.Requests.Count == 1), what);
        // The new level is stored before the ad is answered, even where the scene still waits.
        Assert.Equal(level, stage.Level);
        Assert.Equal(loadsAtOnce ? new[] { "Pindora_InApp_Game" } : Array.Empty<string>(), stage.Loads);
        if (loadsAtOnce) return;
        stage.Ads!.Answer();
        stage.Seconds(0.1f);
        Assert.Equal(new[] { "Pindora_InApp_Game" }, stage.Loads);
    }
}
