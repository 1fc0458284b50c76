using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>Which model stands for a hero.</summary>
public static class HeroModels
{
    /// <summary>The model of a hero's costume or, without one, of the hero itself.</summary>
    public static string PathOf(NCardInstance hero, NCardData row) =>
        hero.BaseInfo is { costume_index: not 0 and var worn } && NDataManager.sm_Instance?.FindCostumeData((int)worn) is { } costume
            ? costume.GetModelPath()
            : row.GetModelPath(hero.IsSuccessor);
}
