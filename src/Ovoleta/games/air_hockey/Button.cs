using System.Numerics;
using Engine;
using static BrenvikAirHockey_InApp.InputController;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// A menu button on its object's touch area: held by the touch that went down on it, pressed when a
/// touch goes up inside it, cancelled when the holding touch goes up elsewhere. The start and resume
/// buttons ask for a video ad first. While it is held the paddles it names do not follow fingers.
/// </summary>
public sealed class Button : Component
{
    public const string BUTTON_ACTION_NAME = "ButtonAction";
    public const string BUTTON_ACTION_CONTINUOUS_NAME = "ButtonActionContinuous";
    public const string AdObjectName = "BrenvikVideoAds";

    private static readonly HashSet<string> GateParents = new() { "Start Button", "1 Player", "Resume" };
    private static readonly HashSet<string> GateGrandparents = new() { "Settings", "1 Player", "Game Menu Pause", "Settings Change Puck", "Settings Change Paddles" };

    public ButtonPlayer? buttonPlayerOne, buttonPlayerTwo;
    public string soundSelectName = "menu_select";
    public string soundCancelName = "menu_cancel";
    public int _index = -1;
    public bool _wasTouched;
    public InputTouch _inputTouch;

    protected override void Awake()
    {
        _index = -1;
        EnablePlayerButtons(false);
    }

    protected override void Update()
    {
        if (_wasTouched && _index == _inputTouch.touchIndex) Continuous(_inputTouch.touchPos);
    }

    public void TouchOnDown(InputTouch touch)
    {
        _inputTouch = touch;
        EnablePlayerButtons(false);
        _index = touch.touchIndex;
        _wasTouched = true;
    }

    public void TouchOnDrag(InputTouch touch)
    {
        if (!_wasTouched) return;
        _inputTouch = touch;
        Continuous(touch.touchPos);
    }

    public void TouchOnDragOther(InputTouch touch)
    {
        if (touch.touchIndex != _index) return;
        _inputTouch = touch;
        Continuous(touch.touchPos);
    }

    public void TouchOnUpOther(InputTouch touch)
    {
        _inputTouch = touch;
        EnablePlayerButtons(true);
        if (touch.touchIndex != _index) return;
        AudioController.Play(soundCancelName);
        _index = -1;
        _wasTouched = false;
    }

    public void TouchOnUp(InputTouch touch)
    {
        EnablePlayerButtons(true);
        if (!_wasTouched) return;
        AudioController.Play(soundSelectName);
        _wasTouched = false;
        _index = -1;
        Action();
    }

    /// <summary>Runs the press: through a video ad for the start and resume buttons, at once otherwise.</summary>
    private void Action()
    {
        var ads = Find(AdObjectName);
        if (ads != null && OnAdGate())
        {
            ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: false);
            gameObject.SendMessage(BUTTON_ACTION_NAME, null, requireReceiver: false);
        }
        else BrenvikVideoAdFinished(false);
    }

    /// <summary>The start and resume buttons are known by their own, their parent's and their grandparent's names.</summary>
    public bool OnAdGate()
    {
        var parent = transform.parent;
        var grand = parent?.parent;
        return name == "Button" && parent != null && GateParents.Contains(parent.gameObject.name)
            && grand != null && GateGrandparents.Contains(grand.gameObject.name);
    }

    public void BrenvikVideoAdFinished(bool result) => gameObject.SendMessage(BUTTON_ACTION_NAME, null, requireReceiver: false);

    private void Continuous(Vector3 at) => gameObject.SendMessage(BUTTON_ACTION_CONTINUOUS_NAME, at, requireReceiver: false);

    public void EnablePlayerButtons(bool on)
    {
        if (buttonPlayerOne != null && buttonPlayerOne.enabled != on) buttonPlayerOne.enabled = on;
        if (buttonPlayerTwo != null && buttonPlayerTwo.enabled != on) buttonPlayerTwo.enabled = on;
    }

    public void Disable()
    {
        _index = -1;
        _wasTouched = false;
    }
}
