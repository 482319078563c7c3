namespace Ovoleta.Shell;

/// <summary>The five texts of the withdrawal panel in one language; "{company}" as in <see cref="ConsentWording"/>.</summary>
public sealed record WithdrawalWording(string Title, string Text, string Yes, string No, string PrivacyPolicy)
{
    /// <summary>The gap between the explanation and the question: two line breaks, an empty line's text, two line breaks.</summary>
    public const string Gap = "\n\n" + "" + "\n\n";

    public WithdrawalWording For(string company) => this with
    {
        Text = Text.Replace(ConsentWording.Company, company, StringComparison.Ordinal),
    };
}
