namespace Engine.Ads;

/// <summary>One load the app asked for: the kind of ad, its unit, the request it carried and when.</summary>
public sealed record AdLoadRecord(string Kind, string AdUnitId, AdRequest Request, double RealTime);
