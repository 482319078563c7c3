namespace House;

/// <summary>One of the maker's apps as the house ads show it: its id, its title and its colours.</summary>
public sealed record HouseApp(string Id, string Title, Rgb Top, Rgb Bottom, Rgb Accent, Rgb Button)
{
    /// <summary>The store package name, "com.brenvik." plus the id.</summary>
    public string Package => "com.brenvik." + Id;
}
