using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Ovoleta.Essentials;

namespace Ovoleta.Hub;

/// <summary>Gives the framework core the hub's game list (<see cref="HubLink"/>) as the assembly loads.</summary>
internal static class CoreLink
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The core must have the hub's game list before any scene is built, whoever builds it (the app or a test).")]
    internal static void Give()
    {
        HubLink.AddGameListControls = scene => GameListControls.Add(scene);
        HubLink.TakeStartNow = () =>
        {
            if (!NavigateScene.isFlag) return false;
            NavigateScene.isFlag = false;
            return true;
        };
    }
}
