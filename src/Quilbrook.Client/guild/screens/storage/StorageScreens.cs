namespace Quilbrook.Guild;

/// <summary>What replies change on the guild's storage.</summary>
public interface IGuildStorage
{
    void UpdateGui();
}

/// <summary>What replies change on the storage's list of items.</summary>
public interface IGuildStorageList
{
    void UpdateGui();
}

/// <summary>What replies change on the hand-out of an item from the storage.</summary>
public interface IGuildHandOut
{
    /// <summary>Sets the count again, within what the guild's gold now pays for.</summary>
    void KeepCount();
}
