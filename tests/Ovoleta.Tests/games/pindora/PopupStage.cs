/*
 * Binds the shared popup stage to Pindora's template and copy, and narrows its popup to
 * LevelCompleted so that tests need no casts. The work stays in the base class.
 */
using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Tests.Games.Pindora;

/// <summary>The Pindora popup on a bare stand-in of the game scene.</summary>
public sealed class PopupStage(Action<SettingsStore>? stored = null, bool adObject = false, int width = 960, int height = 640)
    : Ovoleta.Tests.Essentials.PopupStage<PindoraCopy>(Ovoleta.Games.Pindora.PindoraPopup.Template, stored, adObject, width, height)
{
    /// <summary>
    /// This hides the base member and does not override it; a popup of another type reads as null
    /// here, while Show throws.
    /// </summary>
    public new LevelCompleted? Popup => base.Popup as LevelCompleted;

    public new LevelCompleted Show(bool success, int score, int stars, float countUp = 5) => (LevelCompleted)base.Show(success, score, stars, countUp);

    /// <summary>
    /// Redeclared because "using static" imports only statics declared in the named type itself.
    /// </summary>
    public static new Action<SettingsStore> Playing(int group, int level, int lastUnlocked, Action<SettingsStore>? more = null)
        => Ovoleta.Tests.Essentials.PopupStage<PindoraCopy>.Playing(group, level, lastUnlocked, more);

    public static new void Count(SettingsStore s, int group, int levels) => Ovoleta.Tests.Essentials.PopupStage<PindoraCopy>.Count(s, group, levels);

    public static new void ComingSoon(SettingsStore s, int group, bool soon) => Ovoleta.Tests.Essentials.PopupStage<PindoraCopy>.ComingSoon(s, group, soon);
}
