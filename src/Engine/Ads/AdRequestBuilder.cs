namespace Engine.Ads;

/// <summary>Collects what one ad request carries; each call returns the builder, so calls chain.</summary>
public sealed class AdRequestBuilder
{
    private readonly List<KeyValuePair<string, string>> _extras = new();
    private readonly List<string> _testDevices = new();
    private readonly List<string> _keywords = new();
    private bool? _childDirected;
    private AdGender _gender;
    private DateTime? _birthday;

    /// <summary>An extra for the ad network; a later value of the same key replaces the earlier one in place.</summary>
    public AdRequestBuilder AddExtra(string key, string value)
    {
        int i = _extras.FindIndex(e => e.Key == key);
        if (i >= 0) _extras[i] = new(key, value);
        else _extras.Add(new(key, value));
        return this;
    }

    public AdRequestBuilder TagForChildDirectedTreatment(bool tag)
    {
        _childDirected = tag;
        return this;
    }

    public AdRequestBuilder AddTestDevice(string id)
    {
        _testDevices.Add(id);
        return this;
    }

    public AdRequestBuilder AddKeyword(string keyword)
    {
        _keywords.Add(keyword);
        return this;
    }

    public AdRequestBuilder SetGender(AdGender gender)
    {
        _gender = gender;
        return this;
    }

    public AdRequestBuilder SetBirthday(DateTime birthday)
    {
        _birthday = birthday;
        return this;
    }

    /// <summary>The request as it stands now; the builder may go on and build again.</summary>
    public AdRequest Build() => new(_extras.ToArray(), _childDirected, _testDevices.ToArray(), _keywords.ToArray(), _gender, _birthday);
}
