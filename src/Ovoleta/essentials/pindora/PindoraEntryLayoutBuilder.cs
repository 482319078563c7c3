/*
 * Fills an empty root with the entry page for one layout, portrait or landscape, taking positions
 * and sizes from that layout. Build first lays down the scenery, then makes the menu buttons and
 * the options controls, and last hands them to the dispatcher on the root, which needs them to
 * exist already. The helpers share one pattern: Child places and scales an object, then the
 * component, press feedback and picture go on it. What covers what is decided by the sorting
 * orders, not by the order of creation.
 */
using System.Numerics;
using Engine;
using Ovoleta.Essentials;
using static BrenvikGamePackage_Pindora.PindoraFrameworkObjects;

namespace BrenvikGamePackage_Pindora;

/// <summary>Builds one layout of the Pindora entry page into its root object: the page's template.</summary>
public static class PindoraEntryLayoutBuilder
{
    /// <summary>
    /// Back to front: a higher number covers a lower one. The panel at 4 hides the title and pile
    /// but stays behind the buttons at 5, and ticks and the slider knob at 6 lie over their own
    /// boxes and track.
    /// </summary>
    private const int CloudOrder = 0, PileOrder = 1, RibbonOrder = 2, TitleOrder = 3, PanelOrder = 4, ButtonOrder = 5, MarkOrder = 6;

    public static void Build(GameObject root, EntryPageLayout layout)
    {
        var p = PindoraCopy.Profile;
        Decorate(root, layout);

        var start = Button<ButtonStart>(root, "ButtonStart", layout.Slots[0], layout.ButtonSize, PindoraEntryArt.StartButton);
        start.sceneName = p.LevelManagerScene;
        start.activateTextTool = true;
        var resume = Button<ButtonResume>(root, "ButtonResume", layout.Slots[1], layout.ButtonSize, PindoraEntryArt.ResumeButton);
        resume.onlyLoadThisScene = p.GameScene;
        resume.activateTextTool = true;
        var options = Button<ButtonOptions>(root, "ButtonOptions", layout.Slots[2], layout.ButtonSize, PindoraEntryArt.OptionsButton);
        options.activateTextTool = true;

        var sound = CheckBox(root, ButtonCheckBox.SoundBox, layout.SoundBox, layout.BoxButtonSize, PindoraEntryArt.SoundBox);
        var music = CheckBox(root, ButtonCheckBox.MusicBox, layout.MusicBox, layout.BoxButtonSize, PindoraEntryArt.MusicBox);
        var back = Button<ButtonBack>(root, "ButtonBack", layout.Back, new Vector2(0.95f), PindoraEntryArt.Back);
        var slider = VolumeSlider(root, layout);
        var panel = Child(root, "OptionsPanel", layout.Panel, layout.PanelSize);
        var shape = panel.AddComponent<ShapeRenderer>();
        shape.shape = ShapeKind.RoundedRectangle;
        shape.roundness = 0.12f;
        shape.color = PindoraEntryArt.Panel;
        shape.sortingOrder = PanelOrder;

        // The dispatcher gets two separate groups, the menu's buttons and the options page's
        // controls. A new button must join one of these lists as well as be created above.
        var dispatcher = root.AddComponent<ButtonsTouchCheck>();
        dispatcher.buttonsEntryPage.AddRange(new[] { start.gameObject, resume.gameObject, options.gameObject });
        // The panel comes last: the buttons on it are tested first.
        dispatcher.buttonsOptions.AddRange(new[] { sound.gameObject, music.gameObject, back.gameObject, slider, panel });
        dispatcher.buttonResume = resume.gameObject;
        dispatcher.buttonOptions = options.gameObject;
        // Empty markers at the second and third slots, where Resume and Options stand at first.
        // They are objects of their own, so they keep the slot positions even if a button is
        // moved.
        dispatcher.positionButton2nd = Child(root, "Slot 2", layout.Slots[1], Vector2.One);
        dispatcher.positionButton3rd = Child(root, "Slot 3", layout.Slots[2], Vector2.One);
    }

    private static GameObject Child(GameObject root, string name, Vector2 at, Vector2 size)
    {
        // The size becomes the object's scale, so a picture filling the unit square comes out at
        // that size. Anything parented to the object is stretched by it too.
        var go = root.Host.CreateObject(name, root.transform);
        go.transform.localPosition = new Vector3(at, 0);
        go.transform.localScale = new Vector3(size, 1);
        return go;
    }

    private static T Button<T>(GameObject root, string name, Vector2 at, Vector2 size, Sprite picture) where T : Component, new()
    {
        var button = Child(root, name, at, size);
        var component = button.AddComponent<T>();
        // Must follow Child, because the press animation takes the current scale as its rest size;
        // scaling the button afterwards would make a press snap it back to the old size.
        PressFeedback(button);
        Picture(button, picture, ButtonOrder);
        return component;
    }

    private static ButtonCheckBox CheckBox(GameObject root, string name, Vector2 at, float size, Sprite picture)
    {
        var box = Child(root, name, at, new Vector2(size));
        var check = box.AddComponent<ButtonCheckBox>();
        check.buttonName = name;
        PressFeedback(box);
        // The first child is the tick; the second, the picture, is the box's scale reference.
        var tick = Picture(box, PindoraEntryArt.Tick, MarkOrder, "CheckMark");
        // Measured in the box's unit square, which runs from -0.5 to 0.5, so the tick sits near
        // the upper right corner.
        tick.transform.localPosition = new Vector3(0.36f, 0.36f, 0);
        // Multiplied, not assigned: Picture has already set the scale that fits the sprite to the
        // unit square, and this shrinks it to 0.42 of the box.
        tick.transform.localScale *= 0.42f;
        Picture(box, picture, ButtonOrder);
        return check;
    }

    /// <summary>
    /// The volume slider. Its track is turned half a turn, so that the slider's 0 % end, which lies at
    /// the larger local x, is on the left as a child expects, and the value grows to the right.
    /// </summary>
    private static GameObject VolumeSlider(GameObject root, EntryPageLayout layout)
    {
        var track = Child(root, "VolumeSlider", layout.Slider, Vector2.One);
        track.transform.localEulerAngles = new Vector3(0, 0, 180);
        // The bar's stretch stays on its own object. The knob is its sibling under the unscaled
        // track, so it stays round and moves in unstretched units.
        var bar = Child(track, "Track", Vector2.Zero, new Vector2(layout.SliderWidth, 0.45f));
        Picture(bar, PindoraEntryArt.Track, ButtonOrder);
        var knob = Child(track, "Knob", Vector2.Zero, new Vector2(0.75f));
        var slider = knob.AddComponent<Slider>();
        slider.sliderName = PindoraEntryPageScene.VolumeSlider;
        // With a width of 4 the limits are 1.7 and -1.7, and the half turn shows local 1.7 on the
        // left. The knob's half width is 0.375, so at either end it reaches 0.075 past the bar.
        slider.leftLimitX = layout.SliderWidth / 2 - 0.3f;
        slider.rightLimitX = -slider.leftLimitX;
        // Turned back upright, so that its shine stays at the top left.
        Picture(knob, PindoraEntryArt.Knob, MarkOrder).transform.localEulerAngles = new Vector3(0, 0, 180);
        return track;
    }

    private static void Decorate(GameObject root, EntryPageLayout layout)
    {
        foreach (var at in layout.Clouds) Picture(Child(root, "Cloud", at, new Vector2(2.3f, 1.15f)), PindoraEntryArt.Cloud, CloudOrder);

        var title = Child(root, "Title", layout.Title, new Vector2(layout.TitleWidth, layout.TitleWidth / PindoraEntryArt.Aspect(PindoraEntryArt.Ribbon)));
        Picture(title, PindoraEntryArt.Ribbon, RibbonOrder);
        // Placed under the root, not under the title, whose unequal width and height would distort
        // the letters.
        var word = root.Host.CreateObject("TitleText", root.transform);
        word.transform.localPosition = new Vector3(layout.Title.X, layout.Title.Y + 0.12f, 0);
        var text = word.AddComponent<TextRenderer>();
        text.text = "Pindora";
        text.characterSize = layout.TitleWidth * 0.15f;
        text.color = Color.white;
        text.sortingOrder = TitleOrder;

        // Four boxes, three on them, a pyramid on top, each a little askew, as if they had just fallen.
        float s = layout.BoxSize;
        int colour = 0;
        for (int row = 0; row < 3; row++)
        {
            // Gives 4, 3 and 1: the top row loses one more, leaving a single pyramid.
            int count = 4 - row - (row == 2 ? 1 : 0);
            for (int i = 0; i < count; i++)
            {
                // Centres each row on the pile: four boxes sit at -1.5 to 1.5 steps, three at -1
                // to 1, so the upper ones rest over the gaps.
                var at = layout.Pile + new Vector2((i - (count - 1) / 2f) * s * 1.02f, row * s * 0.97f);
                var box = Child(root, "PileBox", at, new Vector2(s));
                // A fixed pattern, not a random one, so each build looks the same. The remainder
                // less 5 lies between -5 and 5, giving at most 8 degrees; the bottom row gets -8,
                // 3.2, -3.2 and 8.
                box.transform.localEulerAngles = new Vector3(0, 0, ((i * 7 + row * 5) % 11 - 5) * 1.6f);
                Picture(box, row == 2 ? PindoraEntryArt.Pyramid : PindoraEntryArt.Box(colour++), PileOrder);
            }
        }
    }
}
