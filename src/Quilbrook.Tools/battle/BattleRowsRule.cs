/*
 * Finds cards, skills and buffs whose values parse but do not work together in battle, and reports
 * each at the element that declares it. Check loads the baked tables, matches each declared
 * element to its loaded row by id, and passes the row to the FaultsOf for its type. Those methods
 * yield only the end of a sentence, before which Check puts the table's name and the id.
 * Projectiles and explosions are looked up as templates in the asset library, so both tables and
 * templates must be baked first.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NTargetingType;

namespace Quilbrook.Tools;

/// <summary>Rows of heroes, skills and buffs that read well, but would hang a unit or silently disarm it.</summary>
internal sealed class BattleRowsRule : ContentRule
{
    /// <summary>What a skill of level 1 costs, against its row.</summary>
    private const float FirstLevelCost = 1.1f;

    /// <summary>
    /// Compared with skillDescType as plain numbers, so a change to that enum's numbering must be
    /// carried over here.
    /// </summary>
    private static readonly int[] EmptyLayouts = [3, 6, 14, 18, 20];

    public override void Check(Faults faults)
    {
        // Without baked tables there is nothing to compare, and the rule reports no fault.
        if (BakedTables.Read() is not { } data)
            return;
        CheckRows<NCardData>(data.m_CardDataMap, FaultsOf);
        CheckRows<NSkillData>(data.m_SkillDataMap, FaultsOf);
        CheckRows<NBuffData>(data.m_BuffDataMap, FaultsOf);
        // The rows are needed until here: FaultsOf runs lazily, but CheckRows has already read
        // each result to its end.
        data.Node.DestroyNow();

        void CheckRows<TRow>(DataTable table, Func<TRow, IEnumerable<string>> faultsOf)
        {
            if (AssetLibrary.Find<TextAsset>(RowsRecipe.KeyOf(table)) is not { } file)
                return;
            // The file is parsed again for its elements, which give a fault its place; the values
            // checked come from the loaded row.
            foreach (var element in table.RowsOf(DataFile.Parse(file.Bytes)))
            {
                // An element without a numeric id, or whose id finds no row of this type, is
                // passed over without a report.
                if (!Invariant.TryParse(element.Element("id")?.Value ?? "", out int id) || table.FindById(id) is not TRow row)
                    continue;
                foreach (var fault in faultsOf(row))
                    faults.Add(element, $"{table.Name} {id} {fault}");
            }
        }
    }

    internal static IEnumerable<string> FaultsOf(NSkillData skill)
    {
        // Either is null when the skill names no prefab, the template is not found or its root has
        // no carrier. The test for a double hit then does not match.
        var (shot, blast) = (CarrierOf(skill.m_ProjectileData?.m_ProjectilePrefab), CarrierOf(skill.m_ExplosionData?.m_ExplosionPrefab));
        // Passive skills are exempt from the tests of targeting and projectile, but not from the
        // others.
        var isCast = skill.m_SkillType != NSkillType.Passive;

        if (isCast && skill is { m_TarBuffDataId: > 0, m_TargetingType: None })
            yield return "needs a targetingType for its tarBuff to land";
        if (skill.m_SkillType == NSkillType.Base && (skill.m_CoolTime != 0 || skill.m_SkillPriority != 0))
            yield return "is a base attack, whose coolTime and skillPriority are 0";
        if (isCast && skill is { m_TargetingType: Projectile or ProjectileSpawn or ProjectileSpot, m_ProjectileDataId: 0 })
            yield return "shoots without a projData";
        // Each carrier would apply the skill by itself, so only one of the two may have its switch
        // on.
        if (shot is NProjectile { m_EnableDamage: true } && blast is NExplosion { m_EnableApplySkill: true })
            yield return "would hit twice, by its projectile and by its explosion";
        if (HasArea(skill.m_ExpFlashData) || HasArea(skill.m_ExpReFlashData))
            yield return "has a flash with an area, which would set off flashes of its own";
        if (EmptyLayouts.Contains((int)skill.m_SkillDescType))
            yield return $"has the skillDescType {skill.m_SkillDescType}, which gives an empty description";
    }

    internal static IEnumerable<string> FaultsOf(NCardData hero)
    {
        // A card that never fights, such as a training material, has no attack.
        if (hero.m_BaseSkillDataId0 == 0 || hero.m_AbilityData is not { } stats)
            yield break;
        // Both must be above 0; a zero in either is enough for the report.
        if (stats.m_InitAttackSec <= 0 || stats.m_InitSpeed <= 0)
            yield return "needs an initAttackSec and an initSpeed above 0";
        if (stats.m_InitFatalChance > 0 && hero.m_CriticalSkillData is null)
            yield return "has a critical chance but no criticalSkillIndex";
        if (hero is { m_UltimateSkillDataId: > 0, m_InitGrade: < NConstantsCS.SkillDefine.MIN_CARD_GRADE, m_PromoteIdx: 0 })
            yield return $"never reaches grade {NConstantsCS.SkillDefine.MIN_CARD_GRADE}, which its ultimate needs";

        // Only skills of type Use count as active here, and empty slots drop out.
        var actives = hero.m_ActiveSkillDatas.OfType<NSkillData>().Where(skill => skill.m_SkillType == NSkillType.Use).ToList();
        // An equal priority is reported too: an ultimate at 5 beside an active skill at 5 fails,
        // and at 6 it passes.
        if (hero.m_UltimateSkillData is { } ultimate && actives.Exists(skill => skill.m_SkillPriority >= ultimate.m_SkillPriority))
            yield return "has an ultimate whose skillPriority is not above that of its active skills";

        // The mana a hero starts with, where a missing card factor adds 0. The cost it is held
        // against is rounded down: a spendMp of 45 costs 49.5, so 49 mana is enough.
        var mana = hero.m_AbilityAmp * (stats.m_InitMana + (hero.m_CardFactor?.m_FactorMana ?? 0));
        // The ultimate is checked along with the active skills; OfType drops it when the hero has
        // none.
        foreach (var skill in actives.Append(hero.m_UltimateSkillData).OfType<NSkillData>())
        {
            // Lacking either one is enough for the report.
            if (skill.m_AutoSkillFlag == NAutoSkillFlag.None || skill.m_SkillPriority <= 0)
                yield return $"can never cast skill {skill.m_SkillIndex} without an autoSkillFlag and a skillPriority above 0";
            if (skill.m_Mecanim0_skip && skill != hero.m_UltimateSkillData)
                yield return $"has no short form of skill {skill.m_SkillIndex}, which is not its ultimate";
            // Monsters, which are not shown in the collection, pay nothing.
            if (hero.m_bShow && mana < Maths.FloorToInt(FirstLevelCost * skill.m_SpendMp))
                yield return $"has too little mana for skill {skill.m_SkillIndex}, which costs a tenth more than its spendMp";
        }
    }

    internal static IEnumerable<string> FaultsOf(NBuffData buff)
    {
        // This test is skipped while there is no data manager instance.
        if (NDataManager.sm_Instance?.FindBuffTypeData(buff.m_BuffIndex) is not null)
            yield return "has the id of a buff type, for which skills would mistake it";
        // A buff whose type is not found does not match the pattern and passes.
        if (buff is { m_BuffTime: > 0, BuffTypeData.m_BuffUse: NBuffUse.None })
            yield return "never ends unless its type's buffUse is Duration";
    }

    /// <summary>
    /// A missing key and an unknown template both give null, which the callers treat as nothing to
    /// check.
    /// </summary>
    private static Node? RootOf(string? key) => key is null ? null : AssetLibrary.Find<Template>(key)?.Root;

    private static SkillCarrier? CarrierOf(string? key) => RootOf(key)?.Get<SkillCarrier>();

    private static bool HasArea(NExplosionData? flash) =>
        RootOf(flash?.m_ExplosionPrefab)?.GetInChildren<NExplosionAreaSerch>(true) is not null;
}
