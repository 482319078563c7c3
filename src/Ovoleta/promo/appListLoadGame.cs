using Engine;

namespace Ovoleta.Promo;

/// <summary>An app-list entry: its button opens the store page of the app it shows.</summary>
public sealed class appListLoadGame : Component
{
    /// <summary>
    /// Opens the store page of <paramref name="app"/>; with no package id given, the name of the entry's
    /// picture is taken as one, so that an entry can be set up by naming its picture after the app.
    /// </summary>
    public void onClick(string app)
    {
        if (string.IsNullOrEmpty(app)) app = GetComponent<UiImage>()?.texture?.name ?? "";
        if (app.Length == 0)
        {
            Log.Warning($"App list: the entry '{name}' names no app and shows no named picture; nothing opened");
            return;
        }
        App.OpenURL(RateItAutomatic.StoreLinkPrefix + app);
    }
}
