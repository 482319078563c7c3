/*
 * Builds the volume and reset page on the shared screen base, with the Back key set to open the
 * main screen. VolumeSlider makes both sliders; each reports its changes to a UIEvents handler and
 * is tied by index to one source on the sound canvas. The reset button only shows the yes/no
 * dialog, and the answer goes to a handler of its own.
 */
using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>The settings screen: music and effects volumes, and the progress reset behind a yes/no dialog.</summary>
public sealed class CdSettingsScene : SceneDefinition
{
    public const string MusicName = "Music Slider", EffectsName = "Effects Slider", ResetName = "Reset Button";

    public override string Name => Scenes.settingsSecne;

    public override void Build(SceneBuilder scene)
    {
        var s = ConnectDotsUi.Base(scene, Scenes.mainScene);
        ConnectDotsUi.BackButton(s);
        ConnectDotsUi.Title(s.Canvas, "Title", "Settings", 80, 0.15f, 0.82f, 0.85f, 0.98f);
        var panel = Node(s.Canvas, "Panel");
        Fixed(panel, new Vector2(0.5f, 0.45f), new Vector2(760, 520));
        panel.AddComponent<UiImage>().sprite = ConnectDotsArt.Sprite(ConnectDotsArt.Pic.Dialog);
        VolumeSlider(panel, MusicName, "Music", 0.78f, 0, s.Events.ChangeMusicLevel);
        VolumeSlider(panel, EffectsName, "Effects", 0.5f, 1, s.Events.ChangeEffectsLevel);
        ConnectDotsUi.PlateButton(panel, ResetName, "Reset progress", new Vector2(0.5f, 0.17f), new Vector2(440, 120), Vector2.Zero, s.Events.ShowResetGameConfirmDialog, ConnectDotsArt.Bubblegum);
        ConnectDotsUi.Overlay(s.Canvas);
        ConnectDotsUi.Dialog(s.Canvas, UIEvents.ResetDialogName, "Start all the worlds again?", s.Events.ResetGameConfirmDialogEvent);
    }

    /// <summary>
    /// The index must match the order in which ConnectDotsUi adds its audio sources: 0 is music, 1
    /// is effects. Label and track share the middle height y: for 0.78 the label spans 0.72 to 0.84
    /// and the track 0.74 to 0.82.
    /// </summary>
    private static void VolumeSlider(GameObject panel, string name, string label, float y, int index, Action<Slider> changed)
    {
        var text = Label(panel, name + " Label", label, 46, ConnectDotsArt.Ink, TextAnchor.MiddleLeft, padding: 0);
        Span(text.gameObject, 0.08f, y - 0.06f, 0.4f, y + 0.06f);
        var go = Node(panel, name);
        Span(go, 0.4f, y - 0.04f, 0.92f, y + 0.04f);
        Image(go, ConnectDotsArt.Ink.WithAlpha(0.25f), 1);
        var fill = Node(go, "Fill");
        // Fill and knob ignore the pointer, so a press on them reaches the track, which holds the
        // Slider.
        Image(fill, ConnectDotsArt.Mint, 1).raycastTarget = false;
        var knob = Node(go, "Knob");
        Fixed(knob, new Vector2(0.5f, 0.5f), new Vector2(70, 70));
        Image(knob, ConnectDotsArt.Grape, 1).raycastTarget = false;
        var slider = go.AddComponent<Slider>();
        slider.fillRect = fill.AddComponent<UiRect>();
        slider.handleRect = knob.GetComponent<UiRect>();
        // Set before the handler is attached, so this starting value does not call it.
        slider.value = index == 0 ? ConnectDotsUi.MusicVolume : ConnectDotsUi.EffectsVolume;
        slider.onValueChanged.Add(_ => changed(slider));
        var source = go.AddComponent<AudioSourceSlider>();
        source.audioSourceHolderName = ConnectDotsUi.SoundCanvasName;
        source.audioSourceIndex = index;
    }
}
