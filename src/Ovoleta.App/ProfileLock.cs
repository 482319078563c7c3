using Engine;

namespace Ovoleta.App;

/// <summary>
/// One program per profile: two copies on the same settings and cache would replace each other's
/// files at every save. The first start holds an exclusive lock on a file in the config folder for as
/// long as it runs; the system drops the lock when the process ends, however it ends.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    public const string FileName = "ovoleta.lock";

    // What the runtime reports for a file another process holds: the error number of the refused
    // lock on Linux (EWOULDBLOCK), the sharing violation on Windows.
    private const int WouldBlock = 11, SharingViolation = 32;

    private readonly FileStream _file;

    private ProfileLock(FileStream file) => _file = file;

    /// <summary>
    /// False when another program holds the profile. True otherwise, with the lock in
    /// <paramref name="taken"/>; when the lock file cannot be made at all (a read-only folder) the
    /// program still runs, unguarded, and says so.
    /// </summary>
    public static bool TryTake(string configFolder, Log log, out ProfileLock? taken)
    {
        taken = null;
        var path = Path.Combine(configFolder, FileName);
        try
        {
            taken = new ProfileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (IOException e) when (OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) == SharingViolation : e.HResult == WouldBlock)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The profile lock {path} can't be made ({e.Message}); a second start on this profile is not stopped");
            return true;
        }
    }

    public void Dispose() => _file.Dispose();
}
