namespace Quilbrook.Items;

/// <summary>What replies change on the devil crystal's screen: the presentation of a contract made or ended.</summary>
public interface IDevilCrystalScreen
{
    void StartPresent(bool isEquip);
}

/// <summary>What replies change on the crystal's growth screen: its materials, and the result.</summary>
public interface IDevilCrystalEnhance
{
    void ClearMat();

    void UpdateResult();
}
