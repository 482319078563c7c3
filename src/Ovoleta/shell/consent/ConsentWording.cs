namespace Ovoleta.Shell;

/// <summary>
/// The five texts of the consent panel in one language. "{company}" stands where the language's
/// grammar puts the company's name; the privacy words carry the yellow colour tag.
/// </summary>
public sealed record ConsentWording(string Bubble, string Accept, string Accepted, string Ok, string Policy)
{
    public const string Company = "{company}";

    public ConsentWording For(string company) => this with
    {
        Bubble = Bubble.Replace(Company, company, StringComparison.Ordinal),
        Policy = Policy.Replace(Company, company, StringComparison.Ordinal),
    };
}
