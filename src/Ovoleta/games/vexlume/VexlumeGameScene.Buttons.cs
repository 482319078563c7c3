using System.Numerics;
using Engine;
using static InApp_Vexlume.VexlumeTuning;

namespace InApp_Vexlume;

// The play buttons, the next-level button with its popup, and the skip-tutorial button.
public sealed partial class VexlumeGameScene
{
    private static void PlayButtons(SceneBuilder scene, Grid grid)
    {
        var controls = scene.Create<ControlButtons>("ControlButtons");
        var bottom = new[] { ("ButtonLeft", VexlumeArt.Pic.Left), ("ButtonDown", VexlumeArt.Pic.Down), ("ButtonRight", VexlumeArt.Pic.Right), ("ButtonRotate", VexlumeArt.Pic.Rotate), ("ButtonChangeColor", VexlumeArt.Pic.Colour) };
        var made = new Dictionary<string, Transform>();
        for (int i = 0; i < bottom.Length; i++)
            made[bottom[i].Item1] = Button(scene, controls.gameObject, bottom[i].Item1, bottom[i].Item2, new Vector3(BottomButtonsX[i], BottomButtonsY, -1), BigButton);
        var side = new[] { ("ButtonPause", VexlumeArt.Pic.Pause), ("ButtonRestartLevel", VexlumeArt.Pic.Restart), ("ButtonHome", VexlumeArt.Pic.Home) };
        for (int i = 0; i < side.Length; i++)
            made[side[i].Item1] = Button(scene, controls.gameObject, side[i].Item1, side[i].Item2, new Vector3(SideX, SideButtonsY[i], -1), SmallButton);
        controls.buttonLeft = made["ButtonLeft"];
        controls.buttonRight = made["ButtonRight"];
        controls.buttonDown = made["ButtonDown"];
        controls.buttonRotate = made["ButtonRotate"];
        controls.buttonChangeColor = made["ButtonChangeColor"];
        controls.buttonPause = made["ButtonPause"];
        controls.buttonRestartLevel = made["ButtonRestartLevel"];
        controls.buttonHome = made["ButtonHome"];
        grid.playButtons = made.Values.Select(t => (Renderer)t.gameObject.GetComponent<SpriteRenderer>()!).ToList();
        grid.changeColorButton = controls.buttonChangeColor;

        var next = Button(scene, controls.gameObject, "ButtonNextLevel", VexlumeArt.Pic.NextLevel, NextLevelButton, SmallButton);
        controls.buttonNextLevel = next;
        var popup = scene.Create("LevelCompletedPopup");
        popup.transform.position = PopupAt;
        popup.transform.localScale = new Vector3(PopupSize, PopupSize, 1);
        var popupPicture = popup.AddComponent<SpriteRenderer>();
        popupPicture.sprite = VexlumeArt.Sprite(VexlumeArt.Pic.Popup);
        popupPicture.sortingOrder = PopupOrder;
        popupPicture.enabled = false;
        next.gameObject.GetComponent<SpriteRenderer>()!.enabled = false;
        next.gameObject.AddComponent<ButtonNextLevel>().levelCompletedPopup = popupPicture;

        var gestures = scene.Create<Gestures>("Gestures");
        gestures.gestureListener = controls.gameObject;

        var skip = Button(scene, controls.gameObject, "ButtonSkipTutorial", VexlumeArt.Pic.Skip, SkipButton, SmallButton);
        skip.gameObject.GetComponent<SpriteRenderer>()!.enabled = false;
        skip.gameObject.AddComponent<ButtonSkipTutorial>();
    }

    private static Transform Button(SceneBuilder scene, GameObject parent, string name, VexlumeArt.Pic pic, Vector3 at, float size)
    {
        var go = scene.Create(name, parent.transform);
        go.transform.position = at;
        go.transform.localScale = new Vector3(size, size, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = VexlumeArt.Sprite(pic);
        r.sortingOrder = ButtonOrder;
        go.AddComponent<AudioSource>();
        go.AddComponent<BrenvikGameEssentials_InApp_Vexlume.AnimationSoundController>().audioController.Add(new() { audioClip = VexlumeSounds.Click });
        return go.transform;
    }
}
