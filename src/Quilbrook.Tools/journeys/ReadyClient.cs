using Quilbrook.Data;
using Tavro;

namespace Quilbrook.Tools;

/// <summary>Leaves the client as the patch scene would, without a gateway or a download. All content must be open already.</summary>
public static class ReadyClient
{
    private static readonly string[] Persistent = ["Prefabs/Application", "Prefabs/Services"];

    public static void Start()
    {
        MConfig.BuildFull = true;
        World.Resetting += Stop;
        foreach (var path in Persistent)
            BuiltIn.Load<Template>(path)!.Instantiate().Persist();
        // The data manager's start step empties the tables.
        World.Step(0);
        NDataManager.sm_Instance!.LoadAll();
    }

    private static void Stop()
    {
        MConfig.BuildFull = false;
        World.Resetting -= Stop;
    }
}
