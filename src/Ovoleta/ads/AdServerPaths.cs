namespace Ovoleta.Ads;

/// <summary>The ad server's scripts that the ad player posts to, after the configured host.</summary>
public static class AdServerPaths
{
    public const string PriorityList = "/android/ad/videoad/videoad_unity_android.pl";
    public const string PriorityListIOS = "/games/ad/videoad/videoad_unity_iphone.pl";
    public const string PriorityListWSA = "/games/wp/ad/videoad/videoad_unity_wp.pl";
    public const string PlayedLog = "/android/ad/videoad/adnw_unity.pl";
    public const string PlayedLogWSA = "/games/wp/ad/videoad/adnw_unity.pl";
    public const string PlayedLogIOS = "/games/ad/videoad/adnw_unity.pl";
}
