namespace Quilbrook.Heroes;

/// <summary>What replies change on the presentation of a hero's growth: the materials kept for it, and its start.</summary>
public interface IGrowthPresentation
{
    void BackUp_MaterialCards();

    void StartEnhancePresent();
}

/// <summary>What replies change on the presentation of a successor's growth.</summary>
public interface ISuccessorPresentation
{
    void BackUp_MaterialCards();

    void StartEnhancePresent(bool isLevelUp);
}

/// <summary>What replies change on the presentation of a hero's potential, which shows the items spent as well.</summary>
public interface IPotentialPresentation : IGrowthPresentation
{
    void KeepMaterialItems(List<NItemInstance> items);
}

/// <summary>What replies change on a screen that chooses the materials of a growth.</summary>
public interface IMaterialScreen
{
    void ClearMat();

    void UpdateCount();
}
