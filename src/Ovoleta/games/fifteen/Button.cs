/*
 * Turns touch messages into button state, and that state into a look and an action. The touch
 * handlers only record the texture, colour and target scale; Update then applies them each frame.
 * A press must begin with TouchOnDown, which stores the touch's index and sets the pressed flag
 * that the later handlers test. A release sends "ButtonAction", which components such as
 * ButtonMode, ButtonSound and ButtonState handle.
 */
using System.Numerics;
using Engine;

namespace Brenvik15Puzzle;

/// <summary>
/// A press on one object, from its <see cref="InputController"/>'s messages: a press begins over the
/// object, follows its own touch while dragged ("ButtonContinuousAction") and ends over the object or,
/// by its own touch, elsewhere ("ButtonAction"), with the select or the cancel sound, a tint and an
/// optional squash.
/// </summary>
public sealed class Button : Component
{
    public const string BUTTON_CONTINUOUS_ACTION_NAME = "ButtonContinuousAction";
    public const string BUTTON_ACTION_NAME = "ButtonAction";

    public bool canAnimate;
    public bool canPlaySound = true;
    public bool allowActionOnOther = true;
    public Texture? defaultTexture;
    public Texture? onDownTexture;
    public Texture? onDragTexture;
    public Color defaultColor = Color.white;
    public Color onDownColor = Color.white;
    public Color onDragColor = Color.white;
    public string soundSelectName = "menu_select";
    public string soundCancelName = "menu_cancel";
    public float animationSpeed = 11.17f;
    public float animationPercentsScale = 0.75f;

    /// <summary>
    /// Index of the touch that holds the button, or -1 when none does.
    /// </summary>
    public int _index = -1;
    public bool _wasTouched;
    /// <summary>
    /// Resting x and y scale, read once in Awake; squash targets are computed from it, so repeated
    /// presses do not shrink the object further.
    /// </summary>
    public Vector2 _size;
    public Vector3 _targetLocalScale;
    public MeshRenderer? _renderer;
    public Texture? _currTexture;
    public Color _currColor;
    public Stone? _stone;

    protected override void Awake()
    {
        _index = -1;
        var s = transform.localScale;
        _size = new Vector2(s.X, s.Y);
        _targetLocalScale = new Vector3(_size, s.Z);
        _renderer = GetComponent<MeshRenderer>();
        _currTexture = defaultTexture;
        _currColor = defaultColor;
        _stone = GetComponent<Stone>();
    }

    protected override void OnEnable()
    {
        if (_stone != null) return;
        transform.localScale = new Vector3(_size, transform.localScale.Z);
    }

    /// <summary>Forgets a press, as the development tools' reset does.</summary>
    public void Reset()
    {
        _index = -1;
        _wasTouched = false;
    }

    /// <summary>
    /// Without a Stone nothing is refused; with one, a press needs a table that is shuffled and
    /// unsolved. Only TouchOnDown asks, so a press already begun can still finish.
    /// </summary>
    private bool StoneRefuses()
    {
        if (_stone == null) return false;
        var table = Game.Instance?.table;
        return table == null || table.isPuzzleSolved || !table.WasShuffle;
    }

    public void TouchOnDown(InputController.InputTouch t)
    {
        if (StoneRefuses()) return;
        _index = t.touchIndex;
        if (onDownTexture != null) _currTexture = onDownTexture;
        _currColor = onDownColor;
        _wasTouched = true;
        // With a resting size of 1 by 1 and the default 0.75, the target is 0.75 by 0.75; it shows
        // only if canAnimate is set.
        _targetLocalScale = new Vector3(_size * animationPercentsScale, transform.localScale.Z);
    }

    public void TouchOnDrag(InputController.InputTouch t)
    {
        // A touch that slides in without a press having begun here is ignored.
        if (!_wasTouched) return;
        _index = t.touchIndex;
        if (onDragTexture != null) _currTexture = onDragTexture;
        _currColor = onDragColor;
        SendMessage(BUTTON_CONTINUOUS_ACTION_NAME, t, requireReceiver: false);
    }

    public void TouchOnDragOther(InputController.InputTouch t)
    {
        if (t.touchIndex == _index) TouchOnDrag(t);
    }

    public void TouchOnUp()
    {
        if (!_wasTouched) return;
        if (defaultTexture != null) _currTexture = defaultTexture;
        _currColor = defaultColor;
        if (canPlaySound) AudioController.Instance?.PlaySound(soundSelectName);
        _wasTouched = false;
        _index = -1;
        // The press is cleared before the action is sent, so the button is already idle for its
        // receivers.
        SendMessage(BUTTON_ACTION_NAME, null, requireReceiver: false);
        _targetLocalScale = new Vector3(_size, transform.localScale.Z);
    }

    public void TouchOnUpOther(InputController.InputTouch t)
    {
        if (t.touchIndex != _index) return;
        if (defaultTexture != null) _currTexture = defaultTexture;
        _currColor = defaultColor;
        if (canPlaySound) AudioController.Instance?.PlaySound(soundCancelName);
        _index = -1;
        _wasTouched = false;
        // With the default setting, letting go elsewhere still acts, though with the cancel sound.
        if (allowActionOnOther) SendMessage(BUTTON_ACTION_NAME, null, requireReceiver: false);
        _targetLocalScale = new Vector3(_size, transform.localScale.Z);
    }

    protected override void Update()
    {
        var material = _renderer != null ? _renderer.OwnMaterials()[0] : null;
        if (_currTexture != null && material != null) material.mainTexture = _currTexture;
        // Alpha comes from the material, so transparency set elsewhere survives the tint; a
        // stone's colour is left alone once the puzzle is solved.
        if (material != null && (_stone == null || Game.Instance?.table is not { isPuzzleSolved: true }))
            material.color = _currColor with { a = material.color.a };
        if (canAnimate)
        {
            animationPercentsScale = Math.Clamp(animationPercentsScale, 0, 1);
            // At 60 frames a second this closes about 0.19 of the remaining gap each frame; the
            // cap at 1 stops a long frame overshooting.
            transform.localScale = Vector3.Lerp(transform.localScale, _targetLocalScale, MathF.Min(1, Time.deltaTime * animationSpeed));
        }
    }
}
