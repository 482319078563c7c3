using Engine;

namespace RazaridozeGame;

/// <summary>How the template's switches show their state on their own picture.</summary>
public static class TemplateLook
{
    /// <summary>Sets the opacity of the switch's picture (a canvas image or a sprite), keeping its colour.</summary>
    public static void SetOpacity(Component owner, float alpha)
    {
        if (owner.GetComponent<UiGraphic>() is { } graphic) graphic.color = graphic.color.WithAlpha(alpha);
        else if (owner.GetComponent<Renderer>() is { } renderer) renderer.color = renderer.color.WithAlpha(alpha);
    }
}
