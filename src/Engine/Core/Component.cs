using System.Collections;

namespace Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The host calls the virtual callbacks; none of them
/// needs to call the base. Callbacks run on the main thread in creation order.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Destroyed;
    internal long Order;
    private FrameCallbacks? _callbacks;

    /// <summary>The per-frame callbacks this component's type overrides.</summary>
    internal FrameCallbacks Callbacks => _callbacks ??= FrameCallbackTable.Of(GetType());

    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    /// <summary>The host that runs this component; its services are reachable through the shortcuts below.</summary>
    public EngineHost Host => gameObject.Host;
    public GameTime Time => Host.Time;
    public LocalClock Clock => Host.Clock;
    public InputState Input => Host.Input;
    public SceneManager Scenes => Host.Scenes;
    public SettingsStore Settings => Host.Settings;
    public WebService Web => Host.Web;
    public AudioService Audio => Host.Audio;
    public DeviceInfo Device => Host.Device;
    public ScreenInfo Screen => Host.Screen;
    public ApplicationService App => Host.App;
    public RandomSource Random => Host.Random;
    public ResourceStore Resources => Host.Resources;
    public ImGui Gui => Host.Gui;
    public Log Log => Host.Log;
    public AnalyticsService Analytics => Host.Analytics;
    public QualitySettings Quality => Host.Quality;
    public RenderSettings RenderSettings => Host.RenderSettings;
    public TweenService Tweens => Host.Tweens;
    public PoolRegistry Pools => Host.Pools;

    /// <summary>Whether the component takes part in the frame. Toggling it calls OnEnable/OnDisable.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Awoken || Destroyed || !gameObject.activeInHierarchy) return;
            if (value) Host.CallEnable(this); else Host.CallDisable(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && !Destroyed && gameObject.activeInHierarchy;

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed => Destroyed;

    // ---- callbacks -------------------------------------------------------------------------------
    /// <summary>Once, when the object is first active (after the whole scene exists during a scene load).</summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first frame step in which the component is enabled.</summary>
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    /// <summary>The immediate-mode GUI pass; <see cref="Gui"/> is valid only here.</summary>
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }
    /// <summary>Pointer pressed on this object's collider.</summary>
    protected internal virtual void OnMouseDown() { }
    /// <summary>Pointer released after a press on this object's collider.</summary>
    protected internal virtual void OnMouseUp() { }
    /// <summary>A click: the pointer released over the same collider it was pressed on, after OnMouseUp.</summary>
    protected internal virtual void OnMouseUpAsButton() { }
    protected internal virtual void OnTriggerEnter(Component other) { }
    protected internal virtual void OnTriggerStay(Component other) { }
    protected internal virtual void OnTriggerExit(Component other) { }
    protected internal virtual void OnCollisionEnter(Component other) { }
    protected internal virtual void OnCollisionExit(Component other) { }
    /// <summary>After the one-argument call: the same contact with its points and the speed of the blow.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    /// <summary>A character controller on this object ran into <paramref name="hit"/> while it moved.</summary>
    protected internal virtual void OnControllerColliderHit(ControllerColliderHit hit) { }
    /// <summary>2D contacts: the record is reused by the world, valid during the call.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    // ---- routines --------------------------------------------------------------------------------
    /// <summary>Starts a routine owned by this component; it runs to its first wait at once.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Host.Routines.Start(this, routine);
    public void StopCoroutine(Routine? routine) { if (routine != null) Host.Routines.Stop(routine); }
    public void StopAllCoroutines() => Host.Routines.StopAll(this);

    // ---- timed calls -----------------------------------------------------------------------------
    /// <summary>Calls this component's method of that name (no arguments) after <paramref name="time"/> seconds of game time.</summary>
    public void Invoke(string methodName, float time) => Host.Invokes.Schedule(this, methodName, time, 0, repeating: false);
    /// <summary>Calls the method after <paramref name="time"/> seconds and then every <paramref name="repeatRate"/> seconds, at most once a frame.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate) => Host.Invokes.Schedule(this, methodName, time, repeatRate, repeating: true);
    /// <summary>Cancels every pending call of this component.</summary>
    public void CancelInvoke() => Host.Invokes.Cancel(this, null);
    /// <summary>Cancels this component's pending calls of that name.</summary>
    public void CancelInvoke(string methodName) => Host.Invokes.Cancel(this, methodName);
    public bool IsInvoking() => Host.Invokes.IsPending(this, null);
    public bool IsInvoking(string methodName) => Host.Invokes.IsPending(this, methodName);

    // ---- objects ---------------------------------------------------------------------------------
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();
    public GameObject? Find(string objectName) => Host.Find(objectName);
    public T? FindObjectOfType<T>() where T : class => Host.FindObjectOfType<T>();
    public void Destroy(GameObject? obj) => Host.Destroy(obj);
    public void Destroy(Component? component) => Host.Destroy(component);
    public void DontDestroyOnLoad(GameObject obj) => Host.Scenes.DontDestroyOnLoad(obj);
    public GameObject Instantiate(ObjectTemplate template) => Host.Instantiate(template);
    public void SendMessage(string method, object? arg = null, bool requireReceiver = true)
        => gameObject.SendMessage(method, arg, requireReceiver);
}
