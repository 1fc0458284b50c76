using Quilbrook.Data;

namespace Quilbrook.Realm;

/// <summary>The game's tables, read from the same bundles that the clients download.</summary>
public static class RealmContent
{
    public static NDataManager Tables =>
        NDataManager.sm_Instance ?? throw new InvalidOperationException("The tables have not been loaded.");

    public static void Open(BakedContent content)
    {
        content.MountAll();
        LoadTables();
    }

    /// <summary>Reads every table from the bundles that are open.</summary>
    public static void LoadTables()
    {
        var tables = NDataManager.Standalone(key => AssetLibrary.Find<TextAsset>(key)?.Bytes);
        tables.LoadAll();
        tables.LoadSlangData_ML();
    }
}
