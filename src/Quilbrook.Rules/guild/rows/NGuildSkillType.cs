namespace Quilbrook.Guild;

/// <summary>The ability that a guild skill raises.</summary>
public enum NGuildSkillType
{
    Ad,
    Armor,
    CardChance,
    GoldPersent,
    Ap,
    Resist,
    ItemChance,
    Life,
    AdAdd,
    ArmorAdd,
    ApAdd,
    ResistAdd,
    LifeAdd,
    Max,
}
