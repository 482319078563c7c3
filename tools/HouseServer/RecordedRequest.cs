namespace House;

/// <summary>
/// One request as the server saw it: method, path, the raw query and its fields, and the form fields
/// of the body, each decoded and in the order they were sent.
/// </summary>
public sealed record RecordedRequest(
    string Method,
    string Path,
    string Query,
    IReadOnlyList<KeyValuePair<string, string>> QueryFields,
    IReadOnlyList<KeyValuePair<string, string>> Form)
{
    /// <summary>The first value of a form field, else of a query field, else null.</summary>
    public string? Field(string name)
    {
        foreach (var f in Form) if (f.Key == name) return f.Value;
        foreach (var f in QueryFields) if (f.Key == name) return f.Value;
        return null;
    }
}
