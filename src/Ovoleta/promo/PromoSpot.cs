using System.Collections;
using System.Numerics;
using BrenvikWeb;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Promo;

/// <summary>
/// What the app spot and the shop spot share: the promotion list (from the start-up download or fetched
/// once a visit), the weighted pick, the picture's sources, the reload, the tap's redirect and the
/// spinner that turns while the store opens.
/// </summary>
public abstract class PromoSpot : AnchoredPicture
{
    public string myIconList = "", myIconUrl = "", myRedirectURL = "";
    public List<string> listArray = new();
    public List<string>? listArrayPrioClean;
    public string myPictureName = "";
    public Texture? tempImage;
    public float waitTimeNextReload = 300;
    public float timerForReload;
    public bool DeactivateOnFamilyApp;
    public bool premiumApp;
    public GlobalVariables? premiumCheck;
    public bool debugOn;
    public int setToFront = -1000000;

    // Tap and spinner.
    public bool loading;
    public float deltaTimeStamp;
    public Texture? loadImage, backgroundTexture;
    public float rotAngle, savedTime;
    /// <summary>Game seconds the spinner turns at most after a tap.</summary>
    public const float SpinnerLimit = 5;

    protected abstract SpotKind Kind { get; }
    /// <summary>The count the start-up download stored; above 0 when it delivered a list.</summary>
    protected abstract int StartupCount { get; }
    protected abstract string LogPrefix { get; }

    /// <summary>The list and redirect requests' form: the app query's pairs, anything the spot adds, then "pl".</summary>
    protected virtual WebForm BaseForm()
    {
        var form = new WebForm();
        var global = GlobalVariables.Of(Host);
        if (global != null) AppQuery.AddToForm(global.global_app_query, form);
        form.AddField("pl", "y");
        return form;
    }

    /// <summary>A pick starts (after the first wait, before the list is looked at).</summary>
    protected virtual void PickStarted() { }

    /// <summary>A picture of the pick has loaded and is to show.</summary>
    protected abstract void Loaded(Texture picture);

    /// <summary>The address a redirect reply opens.</summary>
    protected abstract string Link(string reply);

    /// <summary>The analytics after a successful redirect.</summary>
    protected abstract void Clicked(string reply);

    /// <summary>The weighted list: the first id ten times, the second nine times, down to the tenth once.</summary>
    public static List<string> Weighted(IReadOnlyList<string> ids)
    {
        var list = new List<string>();
        for (int k = 0; k < Math.Min(AppSpotList.IdsShown, ids.Count); k++)
            for (int n = 0; n < AppSpotList.IdsShown - k; n++) list.Add(ids[k]);
        return list;
    }

    /// <summary>Picks one id and loads its picture: from the start-up download, the cache, the built-in pictures or the server.</summary>
    public IEnumerator createIconList()
    {
        var form = BaseForm();
        form.AddField("version", "2");
        yield return new WaitForSeconds(2);
        PickStarted();
        if (listArrayPrioClean == null)
        {
            if (listArray.Count == 0)
            {
                var request = BVWeb.Instance(Host);
                yield return new WaitForSeconds(0.1f);
                request.retrieveText(MakerServers.AndroidUrl(Host, myIconList), form, 4, 10);
                while (!request.status) yield return null;
                if (string.IsNullOrEmpty(request.error) && AppSpotList.TryParse(request.textResult, out int count, out var ids))
                {
                    if (count > 10) waitTimeNextReload = count;
                    listArray = ids;
                }
                else Debug("Get Icon List - Error: " + request.error);
                request.destroyInstance();
            }
            else if (StartupCount > 10) waitTimeNextReload = StartupCount;
            listArrayPrioClean = Weighted(listArray);
        }
        if (listArrayPrioClean.Count == 0) yield break;

        var id = listArrayPrioClean[Random.Range(0, listArrayPrioClean.Count)];
        if (!AppSpotList.SafeId(id))
        {
            Log.Warning(LogPrefix + "the id '" + Log.Cut(id) + "' is no plain name; no icon this time");
            yield break;
        }
        myPictureName = id + ".png";
        Texture? picture = null;
        var global = GlobalVariables.Of(Host);
        int at = listArray.IndexOf(id);
        var ready = global == null ? null : Kind.Pictures(global);
        // Only a place the start-up download has already filled.
        if (ready != null && StartupCount > 0 && at >= 0 && at < ready.Count && ready[at] != null)
            picture = ready[at];
        else yield return Kind.LoadPicture(Host, myPictureName, form, p => picture = p, step: 0.1f);
        if (picture != null) Loaded(picture);
    }

    /// <summary>Starts the next pick once the reload interval has passed, unless a tap is being answered.</summary>
    protected void ReloadCheck()
    {
        if (loading || Time.realtimeSinceStartup <= timerForReload + waitTimeNextReload) return;
        timerForReload = Time.realtimeSinceStartup;
        StartPick();
    }

    // A pick under way when a prompt or a panel switches the icon's object off is stopped with it, and
    // nothing else would start one: only a shown picture looks at the reload interval. The pick that was
    // cut off therefore starts again when the icon comes back.
    private bool _picking;

    /// <summary>Starts a pick of <see cref="createIconList"/>, which is taken up again if the icon is switched off meanwhile.</summary>
    protected void StartPick() => StartCoroutine(Pick());

    private IEnumerator Pick()
    {
        _picking = true;
        yield return createIconList();
        _picking = false;
    }

    protected override void OnEnable()
    {
        if (_picking) StartPick();
    }

    /// <summary>A tap: the spinner turns while the promotion server is asked where to go.</summary>
    protected void Tapped()
    {
        loading = true;
        deltaTimeStamp = 0;
        StartCoroutine(getRedirect(myRedirectURL, myPictureName));
    }

    protected void DrawSpinner()
    {
        deltaTimeStamp += Time.deltaTime;
        if (deltaTimeStamp > SpinnerLimit) loading = false;
        if (loadImage == null) return;
        Gui.color = Color.white;
        var before = Gui.matrix;
        float q = MathF.Min(Screen.height / (float)loadImage.height, Screen.width / (float)loadImage.width);
        FrameSpinner.Advance(ref rotAngle, ref savedTime, Time.realtimeSinceStartup);
        Gui.depth = setToFront;
        float w = q * loadImage.width / 5, h = q * loadImage.height / 5;
        var r = new Rect(Screen.width / 2f - w / 2, Screen.height / 2f - h / 2, w, h);
        if (backgroundTexture != null) Gui.DrawTexture(r, backgroundTexture);
        Gui.RotateAroundPivot(rotAngle, new Vector2(Screen.width / 2, Screen.height / 2));
        Gui.DrawTexture(r, loadImage);
        Gui.matrix = before;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) loading = false;
    }

    /// <summary>Asks the promotion server where a tap leads and opens the answer.</summary>
    public IEnumerator getRedirect(string url, string query)
    {
        var form = BaseForm();
        form.AddField("redirect_id", query);
        var request = BVWeb.Instance(Host);
        string address = MakerServers.AndroidUrl(Host, url) + "?" + Uri.EscapeDataString(query);
        request.retrieveText(address, form, true, 2, 5);
        while (!request.status) yield return null;
        if (string.IsNullOrEmpty(request.error))
        {
            Debug("redirect URL: " + address + "\n\n-----\n\n" + request.textResult);
            Clicked(request.textResult);
            App.OpenURL(Link(request.textResult));
        }
        request.destroyInstance();
    }

    protected void Debug(string line)
    {
        if (debugOn) Log.Info(LogPrefix + line);
    }
}
