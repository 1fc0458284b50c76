/*
 * Gives access to the tables of skills, buffs, buff types, projectiles, explosions and hit
 * reactions. Each table is a MapTable built on first access and kept in its property, keyed by the
 * id column of its rows. The Find methods go through these maps, and the row classes call them by
 * way of sm_Instance to turn the ids they hold into rows. Formation skills have no table of their
 * own: their ids are computed and looked up among the skills.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// Skills, buffs and their effects: the skills' part of the tables.
public partial class NDataManager
{
    // Each formation has two skills in a row from here: that of its front line, then that of its back line.
    private const int FirstFormationSkill = 989050;

    /// <summary>
    /// Building the map on first use means that later reads share one object and its rows. The
    /// lambda supplies the key, so it has to return the id that other rows refer to.
    /// </summary>
    public MapTable<NSkillData> m_SkillDataMap =>
        field ??= new("skill", "LoadSkillData", "SkillPathData", row => row.m_SkillIndex, Binary | SelfContained)
        {
            OnRepeat = Repeats.LoggedAfterColon,
        };
    public MapTable<NBuffData> m_BuffDataMap =>
        field ??= new("buff", "LoadBuffData", "BuffPathData", row => row.m_BuffIndex, Binary | SelfContained)
        {
            OnRepeat = Repeats.LoggedAfterColon,
        };
    public MapTable<NBuffTypeData> m_BuffTypeDataMap =>
        field ??= new("buffType", "LoadBuffTypeData", "BuffTypePathData", row => row.m_BuffTypeIndex, Binary | SelfContained)
        {
            OnRepeat = Repeats.LoggedAfterColon,
        };
    /// <summary>
    /// Unlike the skill and buff tables, this one is not flagged SelfContained.
    /// </summary>
    public MapTable<NProjectileData> m_ProjectileDataMap =>
        field ??= new("projectile", "LoadProjectileData", "ProjectilePathData", row => row.m_ProjectileIndex, Binary)
        {
            OnRepeat = Repeats.Logged,
        };
    public MapTable<NExplosionData> m_ExplosionDataMap =>
        field ??= new("explosion", "LoadExplosionData", "ExplosionPathData", row => row.m_ExplosionIndex, Binary)
        {
            OnRepeat = Repeats.LoggedAfterColon,
        };
    public MapTable<NOnHitData> m_OnHitDataMap =>
        field ??= new("onHit", "LoadOnHitData", "OnHitPathData", row => row.m_OnHitIndex, Binary) { OnRepeat = Repeats.Logged };

    /// <summary>
    /// Rows and Held are two separate views of the same map, and callers should not swap one for
    /// the other.
    /// </summary>
    public OrderedDictionary<int, NSkillData> DATA_SKILL_MAP => m_SkillDataMap.Rows;
    public OrderedDictionary<int, NSkillData> DATA_SKILL_MAP_D => m_SkillDataMap.Held;
    public OrderedDictionary<int, NBuffData> BUFF_MAP_D => m_BuffDataMap.Held;
    public OrderedDictionary<int, NBuffTypeData> BUFF_TYPE_MAP_D => m_BuffTypeDataMap.Held;
    public OrderedDictionary<int, NExplosionData> EXPLOSION_MAP_D => m_ExplosionDataMap.Held;

    /// <summary>
    /// The result can be null, and the rows that call these lookups pass that null on to their own
    /// callers.
    /// </summary>
    public NSkillData? FindSkillData(int keyValue) => m_SkillDataMap.Find(keyValue);

    public NBuffData? FindBuffData(int keyValue) => m_BuffDataMap.Find(keyValue);

    public NBuffTypeData? FindBuffTypeData(int keyValue) => m_BuffTypeDataMap.Find(keyValue);

    public NProjectileData? FindProjectileData(int keyValue) => m_ProjectileDataMap.Find(keyValue);

    public NExplosionData? FindExplosionData(int keyValue) => m_ExplosionDataMap.Find(keyValue);

    public NOnHitData? FindOnHitData(int keyValue) => m_OnHitDataMap.Find(keyValue);

    /// <summary>
    /// None, Max and anything outside them give null, before an id is computed. FormationType_32
    /// gives 989050 for a front slot and 989051 for a back one; a type two enum values later gives
    /// 989054 and 989055. The skill table has to keep its rows in this order.
    /// </summary>
    public NSkillData? FindFormationSkillData(NFormationType formationType, int slot) =>
        formationType is > NFormationType.FormationType_None and < NFormationType.FormationType_Max
            ? FindSkillData(
                FirstFormationSkill + 2 * (formationType - NFormationType.FormationType_32) + (formationType.IsFrontSlot(slot) ? 0 : 1)
            )
            : null;

    /// <summary>Whether the shortened ultimates apply. The policy can rule them out between players.</summary>
    public static bool OnSimpleUltimateModeCheck() => GameHost.Current.ShortensUltimates;
}
