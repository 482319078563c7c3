namespace Engine.Tests.Fixtures;

/// <summary>
/// Notes each lifecycle callback in a journal shared between probes, as "label:Callback". Frame steps
/// are left out unless asked for, so that a journal stays readable.
/// </summary>
internal class Probe : Component
{
    public List<string> Journal = new();
    public string Label = "probe";
    public bool NoteFrames;
    public Action<Probe>? OnAwake;
    public Action<Probe>? OnUpdate;

    protected internal override void Awake()
    {
        Note("Awake");
        OnAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");

    protected internal override void Update()
    {
        if (NoteFrames) Note("Update@" + Time.frameCount);
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate()
    {
        if (NoteFrames) Note("LateUpdate@" + Time.frameCount);
    }

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    public void Note(string what) => Journal.Add(Label + ":" + what);
}
