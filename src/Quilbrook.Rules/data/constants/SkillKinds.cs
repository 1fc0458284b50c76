namespace Quilbrook.Data;

/// <summary>How a skill is used.</summary>
public enum NSkillType
{
    Use,
    Switch,
    Passive,
    Base,
    Max,
}

/// <summary>How a skill reaches its target.</summary>
public enum NTargetingType
{
    None,
    Melee,
    MeleeSpot,
    Projectile,
    ProjectileCenter,
    ProjectileSpawn,
    ProjectileSpot,
    Explosion,
    ExplosionCenter,
    ExplosionSpawn,
    ExplosionSpot,
    ExplosionRand,
    ExplosionRandSpot,
    Max,
}

/// <summary>The units that a skill applies to.</summary>
public enum NApplyType
{
    None,
    Enemy,
    EnemyAll,
    EnemyDeath,
    EnemyDeathAny,
    Team,
    TeamAll,
    TeamDeath,
    TeamDeathAny,
    TeamExcept,
    Self,
    All,
    AllExcept,
    Max,
}

/// <summary>The condition under which automatic play casts a skill.</summary>
public enum NAutoSkillFlag
{
    None,
    AS_Close,
    AS_CloseRand,
    AS_Center,
    AS_Random,
    AS_AfterBase,
    AS_Revive,
    AS_Evade,
    AS_Heal,
    AS_Tanker,
    AS_Ad,
    AS_AdCenter,
    AS_Ap,
    AS_ApCenter,
    AS_OnHit,
    AS_HalfDeath,
    AS_SelfAlmostDeath,
    AS_Purification,
    AS_DeSpel,
    AS_Far,
    AS_Armor,
    AS_LowArmor,
    AS_LowMana,
    AS_LowLife,
}

/// <summary>A hero's skill slots.</summary>
public enum NSKillInstType
{
    Skill_None,
    Skill_Base1,
    Skill_Base2,
    Skill_Base3,
    Skill_Cri,
    Skill_Active1,
    Skill_Active2,
    Skill_Active3,
    Skill_Active4,
    Skill_Active5,
    Skill_Ultimate,
    Skill_Devil,
    Skill_Leader,
    Skill_Successor,
    Skill_Potential,
    Skill_Devil_Successor,
    Skill_Max,
}
