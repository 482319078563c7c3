/*
 * Keeps one record position in either of two stores, chosen by usesettingsstore, which must be the
 * same for writing and for the later read. Start reads the store and places the marker through
 * Place; WriteRecord only stores, so a new record shows its marker at the next Start. A missing
 * record places nothing, and an unreadable or malformed file is logged and also leaves the scene
 * without a marker.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// The older record-marker store: a record position kept in the settings or in a one-line file
/// ("x,y,z") under the data folder's "Resources", and a marker placed there when the scene starts.
/// </summary>
public sealed class SaveLoad : Component
{
    public string Filepath = "";
    public Vector3 savedposition;
    public string filename = "record.txt";
    public string loadedString = "";
    public Vector3 position;
    public string[] pos = Array.Empty<string>();
    public ObjectTemplate? RecordPosition;
    public bool usesettingsstore;
    public string recordstring = "Record";

    /// <summary>The marker placed at the stored record, when there is one.</summary>
    public GameObject? marker;

    protected override void Start()
    {
        if (usesettingsstore)
        {
            if (!Settings.HasKey(recordstring)) return;
            savedposition = new Vector3(Settings.GetFloat(recordstring + "X"), Settings.GetFloat(recordstring + "Y"), Settings.GetFloat(recordstring + "Z"));
            Place(savedposition);
            return;
        }
        // Ends in a separator because the file name is simply appended to it.
        Filepath = Path.Combine(App.persistentDataPath, "Resources") + Path.DirectorySeparatorChar;
        var file = Filepath + filename;
        try
        {
            Directory.CreateDirectory(Filepath);
            if (File.Exists(file))
            {
                // Only the first line counts; an empty file gives "", which TryParse refuses.
                loadedString = File.ReadLines(file).FirstOrDefault() ?? "";
                if (TryParse(loadedString, out position)) Place(position);
                else
                {
                    Log.Warning($"Record file {file} holds no record (\"{loadedString}\"); no marker placed");
                    position = Vector3.Zero;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Record file {file} could not be read: {e.Message}");
            position = Vector3.Zero;
        }
        savedposition = position;
    }

    /// <summary>"x,y,z" with points as decimal signs; a short or malformed line is no record.</summary>
    public bool TryParse(string line, out Vector3 at)
    {
        // "12.5,-2,0" gives (12.5, -2, 0), while "12.5,-2" has two parts and is refused. Parts
        // after the third are ignored, NaN and infinities are refused, and at stays zero on
        // failure. The split parts remain in pos.
        at = Vector3.Zero;
        pos = line.Split(',');
        if (pos.Length < 3) return false;
        var v = new float[3];
        for (int i = 0; i < 3; i++)
            if (!float.TryParse(pos[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) || !float.IsFinite(v[i])) return false;
        at = new Vector3(v[0], v[1], v[2]);
        return true;
    }

    /// <summary>Stores a record position.</summary>
    public void WriteRecord(float x, float y, float z)
    {
        if (usesettingsstore)
        {
            // The plain key only says that a record exists, which Start tests with HasKey; the
            // position lies under the same key with X, Y and Z added.
            Settings.SetInt(recordstring, 1);
            Settings.SetFloat(recordstring + "X", x);
            Settings.SetFloat(recordstring + "Y", y);
            Settings.SetFloat(recordstring + "Z", z);
            Settings.Save();
            return;
        }
        // Start fills Filepath only in file mode, so a write that comes before it has to build the
        // folder here.
        if (Filepath.Length == 0) Filepath = Path.Combine(App.persistentDataPath, "Resources") + Path.DirectorySeparatorChar;
        var file = Filepath + filename;
        try
        {
            Directory.CreateDirectory(Filepath);
            // The invariant culture keeps the point as decimal sign; a decimal comma would turn
            // 12.5 into two parts when TryParse splits the line.
            File.WriteAllText(file, string.Join(",", new[] { x, y, z }.Select(f => f.ToString(CultureInfo.InvariantCulture))) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Record file {file} could not be written: {e.Message}");
        }
    }

    private void Place(Vector3 at)
    {
        // Without a template no marker appears, though the position read is still kept in the
        // fields.
        if (RecordPosition == null) return;
        marker = Instantiate(RecordPosition);
        marker.transform.position = at;
        marker.transform.rotation = transform.rotation;
    }
}
