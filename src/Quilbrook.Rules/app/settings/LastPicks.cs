namespace Quilbrook.App;

/// <summary>The world, chapter, stage and difficulty last played on a map. They belong to the device, and are one byte each.</summary>
public sealed class LastPicks(string prefix)
{
    public const string Adventure = "Adv";
    public const string Story = "Story";

    private static readonly NSaveData[] Kinds =
    [
        NSaveData.LastPlayWorld,
        NSaveData.LastPlayChapter,
        NSaveData.LastPlayStage,
        NSaveData.LastPlayDifficulty,
    ];

    private bool dirty;

    /// <summary>Null until first used. Reading first loads the stored picks; writing first starts afresh.</summary>
    public List<NetSaveData>? Entries { get; set; }

    public int this[NSaveData kind]
    {
        get
        {
            Entries ??= Stored();
            return Entries.Find(entry => entry.type == kind)?.data ?? 0;
        }
        set
        {
            var entry = (Entries ??= []).Find(entry => entry.type == kind);
            dirty |= entry?.data != (byte)value;
            if (entry is null)
                Entries.Add(entry = new NetSaveData { type = kind });
            entry.data = (byte)value;
        }
    }

    // In a plain loop: the query over the kinds compiled its iterator on first use, as the lobby first showed the map's picks.
    private List<NetSaveData> Stored()
    {
        var stored = new List<NetSaveData>(Kinds.Length);
        foreach (var kind in Kinds)
            stored.Add(new NetSaveData { type = kind, data = (byte)Preferences.GetInt(prefix + kind, 0) });
        return stored;
    }

    /// <summary>Zeroes what both maps have stored, leaving the picks in memory alone.</summary>
    public static void ResetStored()
    {
        foreach (var kind in Kinds)
        {
            Preferences.SetInt(Adventure + kind, 0);
            Preferences.SetInt(Story + kind, 0);
        }
    }

    public void Reset() => Array.ForEach(Kinds, kind => this[kind] = 0);

    /// <summary>Stores the picks if any has changed.</summary>
    public void Save()
    {
        if (dirty)
            Entries?.ForEach(entry => Preferences.SetInt(prefix + entry.type, entry.data));
        dirty = false;
    }
}
