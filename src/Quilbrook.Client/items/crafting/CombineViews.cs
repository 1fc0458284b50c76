namespace Quilbrook.Items;

/// <summary>A page of the crafting screen.</summary>
public enum NCombineCategory
{
    Weapons,
    Armors,
    Accessory,
    Charm,
    Potential,
    CoreMake,
    Etc,
    CategoryMax,
}

/// <summary>Which recipes the crafting screen lists.</summary>
public enum NCombineFilter
{
    All,
    Possible,
    Possesion,
    Max,
}

/// <summary>The crafting screen's grade filter.</summary>
public enum NCombineGrade
{
    All,
    Athanasia,
    Myth,
    Legend,
    Hero,
    Rare,
    Max,
}

/// <summary>The order of the crafting screen's recipes.</summary>
public enum MakeItemSort
{
    None,
    Grade,
    Attack,
    Magic,
    Defence,
    Regist,
    Life,
    Mana,
    Critical,
    DevilCristal,
    HeroItem,
    Max,
}
