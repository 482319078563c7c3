/*
 * Clears the copy's text tool in Update and adds the title again in LateUpdate; this order keeps
 * the clear ahead of labels that other components add in their own LateUpdate.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>The level manager's title, drawn through the copy's label renderer.</summary>
public abstract class BannerLevelManagerCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    public static BannerLevelManagerCore<TCopy>? instance;

    public string text = "Title";

    protected override void Awake() => instance = this;

    protected override void Update() => TextToolCore<TCopy>.Clear();

    protected override void LateUpdate()
    {
        var tool = TextToolCore<TCopy>.instance;
        if (tool == null || tool.IsDestroyed) return;
        // The cast drops the fraction: a font size of 40 gives 36.
        tool.AddLabel(TextAnchor.MiddleCenter, (int)(tool.fontSize * 0.91f), Color.blue, text, new Vector2(transform.position.X, transform.position.Y));
    }

    internal static void ResetStatics() => instance = null;
}
