using System.Collections;
using BrenvikWeb;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Promo;

/// <summary>
/// A promotion spot's start-up download, persistent from the first scene: once per run it fetches the
/// list of what to promote and every picture of it (from the media cache, the built-in pictures or the
/// server) and leaves list and pictures in the global object, so that an icon shows without waiting.
/// </summary>
public abstract class SpotPreDownload : Component
{
    public const string DebugPrefix = "Appspot Predownload: ";

    public List<string> listArray = new();
    public string myPictureName = "";
    public bool active = true;
    public bool premiumApp;
    public bool debugOn;

    protected abstract SpotKind Kind { get; }

    protected override void Awake()
    {
        if (Host.FindObjectsOfType<SpotPreDownload>().Any(other => other != this && other.GetType() == GetType()))
        {
            Destroy(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        var global = GlobalVariables.Of(Host);
        premiumApp = global?.premiumApp ?? false;
        if (premiumApp) active = false;
        if (active) StartCoroutine(startWork());
    }

    /// <summary>The list request's form: the app query's pairs, then "pl" and "version".</summary>
    public WebForm ListForm()
    {
        var form = new WebForm();
        var global = GlobalVariables.Of(Host);
        if (global != null) AppQuery.AddToForm(global.global_app_query, form);
        form.AddField("pl", "y");
        form.AddField("version", "2");
        return form;
    }

    public IEnumerator startWork()
    {
        var form = ListForm();
        yield return new WaitForSeconds(2);
        var global = GlobalVariables.Of(Host);
        var request = BVWeb.Instance(Host);
        request.retrieveText(MakerServers.AndroidUrl(Host, Kind.ListPath), form, 4, 10);
        while (!request.status) yield return null;
        if (string.IsNullOrEmpty(request.error) && AppSpotList.TryParse(request.textResult, out int count, out var ids))
        {
            // The icon draws from the first ids only: the pictures of the others would be fetched and
            // cached for nothing, and a long list would keep the download going for minutes.
            if (ids.Count > AppSpotList.IdsShown)
            {
                Log.Warning(DebugPrefix + $"the list holds {ids.Count} ids, of which only the first {AppSpotList.IdsShown} can show; the rest are left out");
                ids.RemoveRange(AppSpotList.IdsShown, ids.Count - AppSpotList.IdsShown);
            }
            listArray = ids;
            if (global != null) Kind.Store(global, count, new List<string>(ids));
        }
        else if (!string.IsNullOrEmpty(request.error)) Debug("Get Icon List - Error: " + request.error);
        else Log.Warning(DebugPrefix + "the list reply '" + Log.Cut(request.textResult) + "' is no count followed by ids; no list");
        request.destroyInstance();

        // One line for the reply, however many of its ids are bad.
        var unsafeIds = listArray.Where(id => !AppSpotList.SafeId(id)).ToList();
        if (unsafeIds.Count > 0)
            Log.Warning(DebugPrefix + $"{unsafeIds.Count} of the list's ids are no plain names (the first is '{Log.Cut(unsafeIds[0])}'); skipped");
        foreach (var id in listArray)
        {
            myPictureName = id + ".png";
            Texture? picture = null;
            if (AppSpotList.SafeId(id)) yield return Kind.LoadPicture(Host, myPictureName, form, p => picture = p);
            // One entry per id, in the list's order; an empty one where the picture failed.
            if (global != null) Kind.Pictures(global).Add(picture!);
        }
    }

    private void Debug(string line)
    {
        if (debugOn) Log.Info(DebugPrefix + line);
    }
}
