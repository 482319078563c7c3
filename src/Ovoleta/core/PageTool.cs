using Engine;

namespace Ovoleta.Essentials;

/// <summary>The page tools' shared step: one layout of a page on show, made from its template.</summary>
public static class PageTool
{
    /// <summary>Removes both copies on show at once and makes a copy of the template, named without "(Clone)".</summary>
    public static GameObject? Rebuild(EngineHost host, ref GameObject? portraitObject, ref GameObject? landscapeObject, ObjectTemplate? template)
    {
        host.DestroyImmediate(portraitObject);
        host.DestroyImmediate(landscapeObject);
        portraitObject = landscapeObject = null;
        if (template == null) return null;
        var page = host.Instantiate(template);
        page.name = page.name.Replace("(Clone)", "", StringComparison.Ordinal);
        return page;
    }
}
