using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The media cache "bv_sys_media" under the user's data folder: chooses the root once per run, makes
/// the tree and answers the folder of a category. Callers read and write the files themselves, named
/// after the last part of the address they came from; <see cref="SafeFile"/> keeps such names inside
/// their folder.
/// </summary>
public static class BVSave
{
    public const string CacheFolder = "/bv_sys_media";

    private static readonly string[] Tree = { "/bv_sys_media", "/bv_sys_media/bn", "/bv_sys_media/it", "/bv_sys_media/as", "/bv_sys_media/ap", "/bv_sys_media/vo", "/bv_sys_media/pp" };

    /// <summary>The root chosen by the first call of the run.</summary>
    public static string? cachedDir;
    public static bool onDebug;
    private static List<string>? _persistentDataPaths;

    internal static void Reset()
    {
        cachedDir = null;
        _persistentDataPaths = null;
    }

    /// <summary>The folder of a category, without a trailing separator; unknown names give the root itself.</summary>
    public static string createdirectories(EngineHost host, string category)
    {
        if (cachedDir == null)
        {
            var root = persistentDataPathInternal(host);
            CreateTree(host, root);
            cachedDir = root;
        }
        return category switch
        {
            "appspot" => cachedDir + "/bv_sys_media/as",
            "interstitial" => cachedDir + "/bv_sys_media/it",
            "video" => cachedDir + "/bv_sys_media/vo",
            "appposter" => cachedDir + "/bv_sys_media/ap",
            "banner" => cachedDir + "/bv_sys_media/bn",
            "prepostad" => cachedDir + "/bv_sys_media/pp",
            _ => cachedDir,
        };
    }

    /// <summary>
    /// The root: the user's data folder when it can be written. When it cannot, a private folder of the
    /// user's stands in, so that callers still get a folder to list and write.
    /// </summary>
    public static string persistentDataPathInternal(EngineHost host)
    {
        var own = host.App.persistentDataPath.TrimEnd(Path.DirectorySeparatorChar);
        var parts = own.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        var usable = GetPersistentDataPath(host, parts);
        if (usable != null) return usable;
        var fallback = PrivateFolder.Resolve("ovoleta-cache", host.Log).TrimEnd(Path.DirectorySeparatorChar);
        host.Log.Warning("BVSAVE the data folder can't be written; caching in " + fallback);
        return fallback;
    }

    /// <summary>The folder made of the parts when its parent exists and it can be written, else null.</summary>
    public static string? GetPersistentDataPath(EngineHost host, IReadOnlyList<string> components)
    {
        var path = Path.DirectorySeparatorChar + string.Join(Path.DirectorySeparatorChar, components);
        try
        {
            var parent = Path.GetDirectoryName(path);
            if (parent == null || !Directory.Exists(parent)) return null;
            if (!Directory.Exists(path))
            {
                Debug(host, "creating directory: " + path);
                Directory.CreateDirectory(path);
            }
            if (IsDirectoryWritable(path)) return path;
            Debug(host, "persistent data path not writable: " + path, warning: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug(host, e.Message, warning: true);
            return null;
        }
    }

    public static bool IsDirectoryWritable(string path)
    {
        if (!Directory.Exists(path)) return false;
        var probe = Path.Combine(path, Path.GetRandomFileName());
        try
        {
            using (File.Create(probe)) { }
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The data paths for <see cref="SaveData(EngineHost, string, byte[])"/>: the cache root, then the data folder.</summary>
    public static IReadOnlyList<string> persistentDataPaths(EngineHost host)
    {
        if (_persistentDataPaths != null) return _persistentDataPaths;
        var list = new List<string>();
        var root = cachedDir ?? persistentDataPathInternal(host);
        if (!string.IsNullOrEmpty(root)) list.Add(root);
        var own = host.App.persistentDataPath;
        if (!string.IsNullOrEmpty(own) && !list.Contains(own)) list.Add(own);
        return _persistentDataPaths = list;
    }

    public static string? GetPersistentFile(EngineHost host, string relativePath)
    {
        foreach (var p in persistentDataPaths(host))
            if (FileExists(p, relativePath)) return Path.Combine(p, relativePath);
        return null;
    }

    public static bool FileExists(string path, string relativePath) => Directory.Exists(path) && File.Exists(Path.Combine(path, relativePath));

    public static bool SaveData(EngineHost host, string relativePath, byte[] data)
    {
        var existing = GetPersistentFile(host, relativePath);
        if (existing != null)
        {
            if (WriteReplacing(host, existing, data)) return true;
        }
        return SaveData(host, relativePath, data, 0);
    }

    public static bool SaveData(EngineHost host, string relativePath, byte[] data, int pathIndex)
    {
        var paths = persistentDataPaths(host);
        for (int i = Math.Max(0, pathIndex); i < paths.Count; i++)
        {
            var file = Path.Combine(paths[i], relativePath);
            try
            {
                var folder = Path.GetDirectoryName(file)!;
                if (!Directory.Exists(folder))
                {
                    Debug(host, "creating directory: " + folder);
                    Directory.CreateDirectory(folder);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug(host, "couldn't save data to: " + file + " " + e.Message, warning: true);
                continue;
            }
            if (WriteReplacing(host, file, data)) return true;
        }
        Debug(host, "couldn't save data to any persistent data path", warning: true);
        return false;
    }

    /// <summary>
    /// Writes beside the file and then replaces it, so a failed write never costs the good copy;
    /// what was written aside is removed on failure.
    /// </summary>
    public static bool WriteReplacing(EngineHost host, string file, byte[] data)
    {
        try
        {
            DurableFile.Replace(file, file + ".part", data);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug(host, "couldn't save data to: " + file + " " + e.Message, warning: true);
            return false;
        }
    }

    /// <summary>The largest cached file that is read back: the most a download may bring (<see cref="WebLimits.Download"/>).</summary>
    public const long MaxFileBytes = WebLimits.Download;

    /// <summary>
    /// The bytes of a file of the cache, or null (with a warning naming it) when it is anything the cache
    /// does not write: a link, a pipe, a device or another special file, an empty file or one past
    /// <see cref="MaxFileBytes"/>. A pipe would hold the frame loop for ever and a device would be read
    /// without end, so the kind of file is looked at before it is opened.
    /// </summary>
    public static byte[]? ReadCachedFile(EngineHost host, string path)
    {
        string? refusal;
        try
        {
            var info = new FileInfo(path);
            // Special files report no length (a pipe, a device) and links are never written here.
            refusal = !info.Exists ? "it is missing"
                : info.LinkTarget != null ? "it is a link"
                : (info.Attributes & (FileAttributes.Device | FileAttributes.ReparsePoint)) != 0 || info.Length == 0 ? "it is no regular file with content"
                : info.Length > MaxFileBytes ? "it is larger than " + WebLimits.Describe(MaxFileBytes)
                : null;
            if (refusal == null) return ReadAtMost(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            refusal = e.Message;
        }
        host.Log.Warning("BVSAVE passed over " + Log.Cut(path) + ": " + refusal);
        return null;
    }

    /// <summary>The file's bytes; a file that grows past the limit while it is read fails as too large.</summary>
    private static byte[] ReadAtMost(string path, long limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        var bytes = new byte[Math.Min(stream.Length, limit)];
        int read = 0;
        while (read < bytes.Length)
        {
            int n = stream.Read(bytes, read, bytes.Length - read);
            if (n == 0) return bytes[..read];
            read += n;
        }
        if (stream.ReadByte() >= 0) throw new IOException("it grew past " + WebLimits.Describe(limit) + " while it was read");
        return bytes;
    }

    /// <summary>
    /// The path of a file named by a server inside a cache folder, or null when the name holds anything
    /// but letters, digits, ".", "-" and "_", or would leave the folder.
    /// </summary>
    public static string? SafeFile(string folder, string fileName)
    {
        if (fileName.Length == 0 || fileName.Length > 200 || fileName == "." || fileName == "..") return null;
        foreach (var ch in fileName)
            if (!(char.IsAsciiLetterOrDigit(ch) || ch == '.' || ch == '-' || ch == '_')) return null;
        var full = Path.GetFullPath(Path.Combine(folder, fileName));
        var dir = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar);
        return Path.GetDirectoryName(full) == dir ? full : null;
    }

    private static void CreateTree(EngineHost host, string root)
    {
        Debug(host, "BVSAVE " + root + "  trying to create folders");
        try
        {
            if (!Directory.Exists(root))
            {
                Debug(host, "BVSAVE " + root + "    did not exist!");
                Directory.CreateDirectory(root);
            }
            foreach (var sub in Tree)
                if (!Directory.Exists(root + sub)) Directory.CreateDirectory(root + sub);
            if (host.App.platform == "Android" && !host.App.isEditor)
            {
                var nomedia = root + "/bv_sys_media/.nomedia";
                if (!File.Exists(nomedia)) File.WriteAllBytes(nomedia, Array.Empty<byte>());
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Warning("BVSAVE couldn't make the media cache under " + root + ": " + e.Message);
        }
    }

    private static void Debug(EngineHost host, string line, bool warning = false)
    {
        if (!onDebug) return;
        if (warning) host.Log.Warning(line); else host.Log.Info(line);
    }
}
