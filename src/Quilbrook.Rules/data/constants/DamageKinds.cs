namespace Quilbrook.Data;

/// <summary>The element of a skill's damage.</summary>
public enum NDamageType
{
    None,
    Ad,
    Ap,
    Fire,
    Water,
    Wind,
    Earth,
    Dark,
    Light,
    Super,
    Static,
    Max,
}

/// <summary>The kind of a damage or healing event.</summary>
public enum NVitalDealType
{
    None,
    AdDamage,
    ApDamage,
    FireDamage,
    WaterDamage,
    WindDamage,
    EarthDamage,
    DarkDamage,
    LightDamage,
    SuperDamage,
    CriticalDamage,
    Recover,
    Buff,
    DeBuff,
    Spend,
    Static,
    Max,
}
