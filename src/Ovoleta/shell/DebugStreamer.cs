/*
 * Update drives the log: each frame it finds or makes the text object, places it again if the
 * anchor settings changed, then drains the static queue into the history. Because that queue is
 * static, a component can add lines without a reference to the streamer. Awake keeps one streamer
 * across scene loads, and OnDisable removes the text object. OnGUI can repeat the same text in a
 * label over the top third of the screen.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The on-screen debug log: moves the lines that components add to <see cref="messages"/> into a short
/// history, newest at the bottom, shown in the screen text "Debug Streamer".
/// </summary>
public sealed class DebugStreamer : Component
{
    public const string TextObjectName = "Debug Streamer";

    /// <summary>Lines added since the last frame; the streamer empties it every frame.</summary>
    public static readonly List<string> messages = new();

    public int numberOfLines = 5;
    public TextAnchor anchorAt = TextAnchor.LowerLeft;
    public int pixelOffset = 5;
    public bool showLineMovement;
    public bool showTextArea;

    public static readonly string[] pattern = { "-", "\\", "|", "/" };

    public GameObject? guiObj;
    public ScreenText? guiTxt;
    private TextAnchor _anchorAt;
    private int _pixelOffset;
    public readonly List<string> messageHistory = new();
    public int messageHistoryLength => messageHistory.Count;
    public string displayText = "";
    public int patternIndex;

    protected override void Awake()
    {
        // The count includes this streamer, so more than 1 means another exists, even an inactive
        // one, and the newcomer goes.
        if (Host.CountObjectsOfType<DebugStreamer>(includeInactive: true) > 1)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
    }

    protected override void Update()
    {
        var existing = Find(TextObjectName);
        if (existing == null)
        {
            guiObj = Host.CreateObject(TextObjectName);
            guiObj.transform.localScale = new Vector3(0, 0, 1);
            guiTxt = guiObj.AddComponent<ScreenText>();
            _anchorAt = anchorAt;
            _pixelOffset = pixelOffset;
            SetPosition();
        }
        else if (existing != guiObj)
        {
            guiObj = existing;
            guiTxt = existing.GetComponent<ScreenText>();
        }
        // The private copies hold the settings last applied, so a change made at run time moves
        // the text once.
        if (anchorAt != _anchorAt || pixelOffset != _pixelOffset)
        {
            _anchorAt = anchorAt;
            _pixelOffset = pixelOffset;
            SetPosition();
        }
        foreach (var line in messages)
        {
            // Index 0 holds the newest line, so trimming from the end drops the oldest, and the
            // join reverses the list.
            messageHistory.Insert(0, showLineMovement ? line + "\t" + pattern[patternIndex] : line);
            // Steps 0, 1, 2, 3, 0 for each line, even with the marks hidden; the 4 must match the
            // length of pattern.
            patternIndex = (patternIndex + 1) % 4;
            while (messageHistory.Count > numberOfLines) messageHistory.RemoveAt(messageHistory.Count - 1);
            displayText = string.Join("\n", Enumerable.Reverse(messageHistory));
            if (guiTxt != null)
            {
                guiTxt.color = Color.green;
                guiTxt.text = displayText;
            }
        }
        messages.Clear();
    }

    /// <summary>Puts the text at the anchor's corner, edge or centre, <see cref="pixelOffset"/> in from the edges.</summary>
    public void SetPosition()
    {
        if (guiTxt == null) return;
        float p = pixelOffset;
        // The anchor's number is read as a 3 by 3 grid, row by row from the top: 6 gives column 0,
        // row 2, so viewport (0, 0) and, with an offset of 5, pixels (5, 5).
        int col = (int)anchorAt % 3, row = (int)anchorAt / 3;
        guiTxt.viewportPosition = new Vector2(col * 0.5f, 1 - row * 0.5f);
        guiTxt.pixelOffset = new Vector2(col == 0 ? p : col == 2 ? -p : 0, row == 0 ? -p : row == 2 ? p : 0);
        guiTxt.anchor = anchorAt;
    }

    protected override void OnGUI()
    {
        if (!showTextArea) return;
        Gui.depth = -999999990;
        Gui.Label(new Rect(0, 0, Screen.width, Screen.height / 3), guiTxt?.text ?? "",
            new GuiStyle { background = Color.Rgb(0, 0, 0, 180), textColor = Color.white, fontSize = 14, wordWrap = true, roundness = 0 });
    }

    protected override void OnDisable()
    {
        if (guiObj != null) Host.DestroyImmediate(guiObj);
        guiObj = null;
        guiTxt = null;
    }
}
