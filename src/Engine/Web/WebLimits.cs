namespace Engine;

/// <summary>
/// The most a reply may hold, by what is asked for, counted after decompression. Each is far above any
/// real reply of its kind; a reply past its limit is a failed request, never a reason to grow memory.
/// </summary>
public static class WebLimits
{
    /// <summary>A text answer (an address, a number, a word): 256 KiB; real ones are under 1 KiB.</summary>
    public const long Text = 256 * 1024;

    /// <summary>A list (ad networks, apps, shops): 1 MiB; real ones are a few KiB.</summary>
    public const long List = 1024 * 1024;

    /// <summary>A picture: 16 MiB; the largest house-ad picture is well under 2 MiB.</summary>
    public const long Picture = 16 * 1024 * 1024;

    /// <summary>A download kept as bytes (pictures for the media cache): 32 MiB.</summary>
    public const long Download = 32 * 1024 * 1024;

    /// <summary>The error of a refused reply; it holds no digits, since callers read digits as status codes.</summary>
    public const string TooLargeError = "Reply too large";

    /// <summary>
    /// The reply that stands for one past its limit: the status kept, the body dropped; an HTTP error of
    /// the reply stays its error, so that callers still tell a server fault from a network one.
    /// </summary>
    public static WebResponseData TooLarge(int status, string? httpError, long limit) =>
        new(status, Array.Empty<byte>(), httpError ?? TooLargeError) { Detail = "the reply passed its limit of " + Describe(limit) };

    /// <summary>A byte count as a person reads it: "256 KiB", "16 MiB".</summary>
    public static string Describe(long bytes) =>
        bytes >= 1024 * 1024 && bytes % (1024 * 1024) == 0 ? (bytes / (1024 * 1024)).ToString(System.Globalization.CultureInfo.InvariantCulture) + " MiB"
        : bytes >= 1024 && bytes % 1024 == 0 ? (bytes / 1024).ToString(System.Globalization.CultureInfo.InvariantCulture) + " KiB"
        : bytes.ToString(System.Globalization.CultureInfo.InvariantCulture) + " bytes";
}
