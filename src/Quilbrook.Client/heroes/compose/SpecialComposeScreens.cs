namespace Quilbrook.Heroes;

/// <summary>What replies change on the list of heroes that a special composition may use.</summary>
public interface ISpecialComposeInven
{
    void UpdateHeroDeckInvenBySession(bool bRefresh);
}

/// <summary>What replies change on the materials of a special composition.</summary>
public interface ISpecialComposeMaterials
{
    void UpdateGui();

    void UpdateMatInfo(NItemInstance item);

    void UpdateMatInfo(NCardInstance hero);
}
