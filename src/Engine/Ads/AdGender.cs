namespace Engine.Ads;

/// <summary>The gender a request may name for targeting.</summary>
public enum AdGender
{
    Unknown,
    Male,
    Female,
}
