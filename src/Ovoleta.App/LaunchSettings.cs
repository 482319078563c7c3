namespace Ovoleta.App;

/// <summary>The window size and the host's configuration, the command line winning over the config file.</summary>
public sealed record LaunchSettings(int Width, int Height, IReadOnlyDictionary<string, string> Config)
{
    public const int DefaultWidth = 960, DefaultHeight = 640;

    public static LaunchSettings From(AppArguments args, AppConfig file)
    {
        var config = new Dictionary<string, string>(file.Other);
        if ((args.Server ?? file.Server) is { } server) config[OvoletaGame.ServerKey] = server;
        if ((args.FallbackServer ?? file.FallbackServer) is { } fallback) config[OvoletaGame.FallbackServerKey] = fallback;
        if (args.Developer) config[Essentials.DeveloperSwitch.Key] = "on";
        return new LaunchSettings(args.Width ?? file.Width ?? DefaultWidth, args.Height ?? file.Height ?? DefaultHeight, config);
    }
}
