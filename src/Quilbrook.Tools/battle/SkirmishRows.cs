using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tools;

/// <summary>The sample figures that a skirmish can field.</summary>
public enum Fighter
{
    /// <summary>Strikes up close; has a blast around itself and an ultimate of three hits.</summary>
    Knight,

    /// <summary>Shoots; has a volley of three arrows.</summary>
    Ranger,

    /// <summary>Shoots; has a buff on itself and a heal of four pulses.</summary>
    Witch,
}

/// <summary>The table rows of a skirmish, made in code. The skills' ids are those that the sample figures can perform.</summary>
public sealed class SkirmishRows
{
    private const string Effects = "bundle/shape/effect/";

    private readonly NDataManager tables = NDataManager.Standalone();
    private readonly NCardFactorData noGrowth = new() { m_FactorIndex = 1 };
    private int lastId = 500_000;

    public SkirmishRows()
    {
        Add(noGrowth);
        Slash = Skill(9001, 1, NTargetingType.Melee, range: 1.2f);
        Whirl = Active(Skill(9002, 2, NTargetingType.Explosion, range: 1.5f));
        Finale = Active(Skill(9003, 3, NTargetingType.Melee, range: 1.5f), priority: 2, cooldown: 30);
        Arrow = Skill(9011, 1, NTargetingType.Projectile, range: 8);
        Volley = Active(Skill(9012, 2, NTargetingType.Projectile, range: 8));
        Bolt = Skill(9021, 1, NTargetingType.Projectile, range: 7);
        Focus = Active(Skill(9022, 2, NTargetingType.None, range: 0));
        Mend = Active(Skill(9023, 3, NTargetingType.Melee, range: 12));

        Whirl.m_ExplosionDataId = Explosion("burst_light");
        Arrow.m_ProjectileDataId = Volley.m_ProjectileDataId = Projectile("arrow_wind");
        Bolt.m_ProjectileDataId = Projectile("missile_fire");
        var focus = Buff(NBuffType.AD, value: 50, seconds: 5, kind: type => type.m_BeginBuffPath = Path(Effects + "buff/glow_fire"));
        (Focus.m_ApplyType, Focus.m_DamageDisable, Focus.m_SelfBuffDataId) = (NApplyType.Self, true, focus.m_BuffIndex);
        (Mend.m_ApplyType, Mend.m_AutoSkillFlag, Mend.m_ADFactor, Mend.m_Damage) = (NApplyType.Team, NAutoSkillFlag.AS_Heal, 0, -25);
    }

    // Every hit but the heal's deals the caster's attack. Change a row before the units that use it are spawned.
    public NSkillData Slash { get; }
    public NSkillData Whirl { get; }
    public NSkillData Finale { get; }
    public NSkillData Arrow { get; }
    public NSkillData Volley { get; }
    public NSkillData Bolt { get; }
    public NSkillData Focus { get; }
    public NSkillData Mend { get; }

    public int NextId() => ++lastId;

    public T Add<T>(T row)
        where T : notnull
    {
        tables.Add(row);
        return row;
    }

    /// <summary>The id of a new string-table entry.</summary>
    public int Path(string key) => Add(new StringRow { Id = NextId(), Text = key }).Id;

    /// <summary>The id of a new row for one of the stock projectiles.</summary>
    public int Projectile(string name) =>
        Add(new NProjectileData { m_ProjectileIndex = NextId(), m_ProjectilePrefab = $"{Effects}skill/{name}" }).m_ProjectileIndex;

    /// <summary>The id of a new row for one of the stock explosions or flashes.</summary>
    public int Explosion(string name) =>
        Add(new NExplosionData { m_ExplosionIndex = NextId(), m_ExplosionPrefab = $"{Effects}skill/{name}" }).m_ExplosionIndex;

    /// <summary>A buff row with a type row of its own, which <paramref name="kind"/> may change. Without seconds it is permanent.</summary>
    public NBuffData Buff(NBuffType type, float value = 0, float percent = 0, float seconds = 0, Action<NBuffTypeData>? kind = null)
    {
        var typeRow = new NBuffTypeData
        {
            m_BuffTypeIndex = NextId(),
            m_BuffType = type,
            m_BuffUse = seconds > 0 ? NBuffUse.Duration : NBuffUse.Permanent,
        };
        kind?.Invoke(typeRow);
        return Add(
            new NBuffData
            {
                m_BuffIndex = NextId(),
                m_BuffTypeDataId = Add(typeRow).m_BuffTypeIndex,
                m_BuffValue = value,
                m_BuffPersent = percent,
                m_BuffTime = seconds,
            }
        );
    }

    /// <summary>A hero row of its own with 1000 life, 100 mana, 100 attack and magic, an attack every 3 s, and nothing else.</summary>
    public NCardData Card(Fighter fighter, Action<NCardData>? shape = null)
    {
        var stats = new NAbilityData
        {
            m_AbilityIndex = NextId(),
            m_InitHP = 1000,
            m_InitMana = 100,
            m_InitAD = 100,
            m_InitAP = 100,
            m_InitAttackSec = 3,
            m_InitSpeed = 400,
        };
        var (job, attack, first, second, ultimate) = fighter switch
        {
            Fighter.Knight => (NJobType.Warrior, Slash, Whirl, null, Finale),
            Fighter.Ranger => (NJobType.Hunter, Arrow, Volley, null, null),
            _ => (NJobType.Mage, Bolt, Focus, (NSkillData?)Mend, (NSkillData?)null),
        };
        var card = new NCardData
        {
            m_CardIndex = NextId(),
            m_CardGroup = lastId,
            m_InitGrade = 4,
            m_JobType = job,
            m_ModelPath = Path($"bundle/shape/samples/{fighter.ToString().ToLowerInvariant()}"),
            m_Radius = 0.4f,
            m_Height = 1.8f,
            m_HitHeight = 1,
            m_Scale = 1,
            m_AbilityAmp = 1,
            m_AbilityDataId = Add(stats).m_AbilityIndex,
            m_CardFactorId = noGrowth.m_FactorIndex,
            m_BaseSkillDataId0 = attack.m_SkillIndex,
            m_CriticalSkillDataId = attack.m_SkillIndex,
            m_ActiveSkillDataId0 = first.m_SkillIndex,
            m_ActiveSkillDataId1 = second?.m_SkillIndex ?? 0,
            m_UltimateSkillDataId = ultimate?.m_SkillIndex ?? 0,
        };
        shape?.Invoke(card);
        return Add(card);
    }

    private static NSkillData Active(NSkillData skill, int priority = 1, float cooldown = 8)
    {
        (skill.m_SkillType, skill.m_SkillPriority, skill.m_CoolTime, skill.m_SpendMp) = (NSkillType.Use, priority, cooldown, 20);
        return skill;
    }

    private NSkillData Skill(int id, int animation, NTargetingType targeting, float range) =>
        Add(
            new NSkillData
            {
                m_SkillIndex = id,
                m_Mecanim0 = animation,
                m_SkillType = NSkillType.Base,
                m_TargetingType = targeting,
                m_AttackRage = range,
                m_ApplyType = NApplyType.Enemy,
                m_DamageType = NDamageType.Ad,
                m_ADFactor = 1,
                m_AutoSkillFlag = NAutoSkillFlag.AS_Close,
            }
        );
}
