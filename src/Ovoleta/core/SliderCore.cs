using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// A slider of the options set, on its knob: a drag moves the knob between its limits and keeps the
/// value, a percentage, per game. 0 % sits at <see cref="leftLimitX"/> and the value grows towards
/// <see cref="rightLimitX"/>, in the knob's local x.
/// </summary>
public abstract class SliderCore<TCopy> : Component, ITouchAreas where TCopy : IEssentialsCopy
{

    IEnumerable<Transform> ITouchAreas.TouchAreas => new[] { transform };

    public string sliderName = "";
    public float leftLimitX;
    public float rightLimitX;
    public float _percents;
    public bool _wasTouch;
    public Vector3 currTouchPos;
    public Vector3 lastTouchPos;

    /// <summary>The knob's local x for a stored value, kept between the limits.</summary>
    public static float KnobX(float percent, float left, float right)
    {
        float x = left - MathF.Abs(right - left) * percent / 100f;
        if (x < right) return right;
        if (x > left) return left;
        return x;
    }

    /// <summary>The value of a knob at local x, kept between the limits.</summary>
    public static float PercentAt(float x, float left, float right)
    {
        float span = MathF.Abs(right - left);
        if (span == 0) return 0;
        x = Math.Clamp(x, MathF.Min(left, right), MathF.Max(left, right));
        return MathF.Abs(x - left) / span * 100f;
    }

    protected override void Update()
    {
        var pointer = TouchArea.Sample(Input);
        if (TouchArea.WorldPoint(Host, pointer.Screen) is { } world) currTouchPos = world;
        if (pointer.Release) _wasTouch = false;
        else if (pointer.Press && TouchArea.Contains(transform, currTouchPos))
        {
            _wasTouch = true;
            lastTouchPos = currTouchPos;
        }
        else if (_wasTouch)
        {
            var p = transform.position;
            transform.position = p with { X = p.X + currTouchPos.X - lastTouchPos.X };
            lastTouchPos = currTouchPos;
            _percents = PercentAt(transform.localPosition.X, leftLimitX, rightLimitX);
            EntryPageCore<TCopy>.SetFloat(Settings, sliderName, _percents);
        }
        _percents = EntryPageCore<TCopy>.GetFloat(Settings, sliderName, 50);
        var local = transform.localPosition;
        transform.localPosition = local with { X = KnobX(_percents, leftLimitX, rightLimitX) };
    }

    protected override void LateUpdate()
    {
        var text = TextToolCore<TCopy>.instance;
        if (text == null || text.IsDestroyed) return;
        var knob = transform.position;
        var scale = transform.lossyScale;
        var track = transform.parent?.position ?? knob;
        text.AddLabel(TextAnchor.MiddleCenter, (int)(text.fontSize * 0.77f), Color.white, sliderName + ":", new Vector2(track.X, track.Y + scale.Y * 1.25f));
        text.AddLabel(TextAnchor.MiddleCenter, (int)(text.fontSize * 0.57f), Color.white,
            string.Format(CultureInfo.InvariantCulture, "{0:F2}%", _percents), new Vector2(knob.X, knob.Y - scale.Y));
    }
}
