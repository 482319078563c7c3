/*
 * Writes a list of preset values into the stored settings on Start, then sets a mark under DoneKey
 * so that later starts leave them alone. Each entry names a key, and its usedValue picks which one
 * of the value fields is read. With addValue the preset is joined to what is stored instead of
 * replacing it.
 */
using System.Globalization;
using Engine;

namespace Ovoleta.Shell;

/// <summary>Presets stored settings once in the build variant whose package id contains ".underground.".</summary>
public sealed class undergroundSettings : Component
{
    public const string DoneKey = "BrenvikUndergroundValuesSetted";

    public enum ValueKind { Float = 0, Integer = 1, String = 2 }

    public sealed class Entry
    {
        public string name = "";
        public ValueKind usedValue;
        public int intValue;
        public string stringValue = "";
        public float floatValue;
        public bool addValue;
    }

    public List<Entry> presetSettings = new();
    public bool debugOn;
    public bool emulateUnderground;
    public bool BrenvikUndergroundValueResetForTest;

    protected override void Start()
    {
        // Clearing the mark before the check below makes the presets go in at every start, so
        // addValue entries grow each time.
        if (BrenvikUndergroundValueResetForTest) Settings.SetInt(DoneKey, 0);
        bool underground = App.identifier.Contains(".underground.", StringComparison.Ordinal) || emulateUnderground;
        if (!underground || Settings.GetInt(DoneKey) > 0) return;
        foreach (var e in presetSettings)
        {
            switch (e.usedValue)
            {
                case ValueKind.String:
                    // The preset goes in front of the stored text: "ab" added to a stored "cd"
                    // gives "abcd".
                    Settings.SetString(e.name, e.addValue ? e.stringValue + Settings.GetString(e.name) : e.stringValue);
                    if (debugOn) Log.Info("Underground Settings (String): " + Settings.GetString(e.name));
                    break;
                case ValueKind.Float:
                    Settings.SetFloat(e.name, (e.addValue ? Settings.GetFloat(e.name) : 0) + e.floatValue);
                    if (debugOn) Log.Info("Underground Settings (Float): " + Settings.GetFloat(e.name).ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    // With 5 stored and a preset of 3, addValue gives 8; without it the result is
                    // 3.
                    Settings.SetInt(e.name, (e.addValue ? Settings.GetInt(e.name) : 0) + e.intValue);
                    if (debugOn) Log.Info("Underground Settings (Int):" + Settings.GetInt(e.name).ToString(CultureInfo.InvariantCulture));
                    break;
            }
        }
        // Without this mark, addValue entries would be added again at the next start.
        Settings.SetInt(DoneKey, 1);
    }
}
