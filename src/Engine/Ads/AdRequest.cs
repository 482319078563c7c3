namespace Engine.Ads;

/// <summary>
/// A finished ad request, made by <see cref="AdRequestBuilder"/>: the extras in the order they were
/// added, the child-directed tag (null when the request does not say), test devices, keywords and the
/// targeting fields. The stand-in keeps every request it loads with, so that its extras can be read.
/// </summary>
public sealed class AdRequest
{
    internal AdRequest(IReadOnlyList<KeyValuePair<string, string>> extras, bool? childDirected, IReadOnlyList<string> testDevices,
        IReadOnlyList<string> keywords, AdGender gender, DateTime? birthday)
    {
        Extras = extras;
        TagForChildDirectedTreatment = childDirected;
        TestDevices = testDevices;
        Keywords = keywords;
        Gender = gender;
        Birthday = birthday;
    }

    public IReadOnlyList<KeyValuePair<string, string>> Extras { get; }
    public bool? TagForChildDirectedTreatment { get; }
    public IReadOnlyList<string> TestDevices { get; }
    public IReadOnlyList<string> Keywords { get; }
    public AdGender Gender { get; }
    public DateTime? Birthday { get; }

    /// <summary>The value of an extra, or null when the request has none of that key.</summary>
    public string? Extra(string key)
    {
        foreach (var e in Extras) if (e.Key == key) return e.Value;
        return null;
    }
}
