namespace Engine;

/// <summary>
/// The phone's runtime permissions, by full name ("android.permission.RECORD_AUDIO"). A desktop has
/// nothing to ask, so every permission counts as granted unless a test sets it otherwise; a request
/// answers at once with <see cref="UserAnswer"/>, the answer the user would give.
/// </summary>
public sealed class RuntimePermissions
{
    private readonly Dictionary<string, PermissionStatus> _status = new(StringComparer.Ordinal);
    private readonly List<string> _requests = new();

    /// <summary>What the user answers to the next request.</summary>
    public PermissionStatus UserAnswer { get; set; } = PermissionStatus.Granted;

    /// <summary>The full names asked for so far, in order.</summary>
    public IReadOnlyList<string> Requests => _requests;

    public PermissionStatus Check(string fullName) =>
        _status.TryGetValue(fullName, out var status) ? status : PermissionStatus.Granted;

    /// <summary>Asks the user; on the phone this blocks the calling thread until the answer comes.</summary>
    public PermissionStatus Request(string fullName)
    {
        _requests.Add(fullName);
        _status[fullName] = UserAnswer;
        return UserAnswer;
    }

    public void Set(string fullName, PermissionStatus status) => _status[fullName] = status;
}
