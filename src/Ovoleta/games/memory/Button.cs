/*
 * Follows one touch on an object from TouchOnDown to TouchOnUp, which sends ButtonAction to the
 * object's components, or to TouchOnUpOther, which drops the press. The touch's index and
 * _wasTouched carry the press between these calls. The touch methods only set a target scale, and
 * Update eases the transform towards it while canAnimate is true.
 */
using System.Numerics;
using Engine;

namespace BrenvikInAppMemory;

/// <summary>
/// The memory game's tap: a press begins over the object and acts ("ButtonAction") only when released
/// over it; released elsewhere it only cancels. An open or found card makes no sound.
/// </summary>
public sealed class Button : Component
{
    public const string BUTTON_ACTION_NAME = "ButtonAction";

    public bool canAnimate;
    public string soundSelectName = "menu_select";
    public string soundCancelName = "menu_cancel";
    public float animationSpeed = 11.17f;
    public float animationPercentsScale = 0.75f;
    public int _index = -1;
    public bool _wasTouched;
    public Vector2 _size;
    public Vector3 _targetLocalScale;

    protected override void Awake()
    {
        _index = -1;
        var s = transform.localScale;
        _size = new Vector2(s.X, s.Y);
        _targetLocalScale = s;
    }

    /// <summary>Forgets a press.</summary>
    public void Disable()
    {
        _index = -1;
        _wasTouched = false;
    }

    /// <summary>
    /// True without a card, or while the card is closed. TouchOnUp reads it before sending
    /// ButtonAction, because that call opens the card.
    /// </summary>
    private bool Sounds => GetComponent<ButtonAnswer>() is not { } card || card.status == ButtonAnswer.Status.Closed;

    public void TouchOnDown(InputController.InputTouch t)
    {
        _index = t.touchIndex;
        _wasTouched = true;
        // Shrinks from the size noted in Awake, so repeated presses don't add up: 40 by 10 at 0.75
        // gives 30 by 7.5.
        _targetLocalScale = new Vector3(_size * animationPercentsScale, transform.localScale.Z);
    }

    public void TouchOnUp()
    {
        if (!_wasTouched) return;
        if (Sounds) AudioController.Instance?.PlaySound(soundSelectName);
        _wasTouched = false;
        _index = -1;
        SendMessage(BUTTON_ACTION_NAME, null, requireReceiver: false);
        _targetLocalScale = new Vector3(_size, transform.localScale.Z);
    }

    public void TouchOnUpOther(InputController.InputTouch t)
    {
        if (t.touchIndex != _index) return;
        if (Sounds) AudioController.Instance?.PlaySound(soundCancelName);
        _index = -1;
        _wasTouched = false;
        _targetLocalScale = new Vector3(_size, transform.localScale.Z);
    }

    protected override void Update()
    {
        if (!canAnimate) return;
        animationPercentsScale = Math.Clamp(animationPercentsScale, 0, 1);
        // The factor stops at 1, so a long frame lands on the target instead of overshooting.
        transform.localScale = Vector3.Lerp(transform.localScale, _targetLocalScale, MathF.Min(1, Time.deltaTime * animationSpeed));
    }
}
