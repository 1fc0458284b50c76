/*
 * Holds a unit's skills by kind, runs their cooldowns and finds them again for the rest of the
 * battle. BuildSkill takes them from the hero and clears their cooldowns, OnSkill starts one after
 * a cast, and OnFrame moves them on. Most questions go through FindSkillInst, which looks a skill
 * up by its row's index, so they find nothing before BuildSkill has run. While a unit is
 * transformed, its former skills wait in m_SkillBackupInfo and come back through RestoreSkillInst.
 */
using System.Runtime.InteropServices;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NSKillInstType;

namespace Quilbrook.Battle;

/// <summary>A unit's skills and their cooldowns. The instances are the hero's own, not copies.</summary>
public partial class NSkillInven : Component
{
    public required NPlayer m_Player;

    /// <summary>The base attacks, then the critical attack.</summary>
    public readonly List<NSkillInstance> m_BaseSkillInstList = [];
    /// <summary>
    /// RestoreSkillInst puts another list in this field, so a reference kept from before a
    /// transformation can be out of date.
    /// </summary>
    public List<NSkillInstance> m_ActiveSkillInstList = [];
    public NSkillInstance? m_LeaderSkillInst;
    public NSkillInstance? m_UltimateSkillInst;
    public NSkillInstance? m_PotentialSkillInst;
    public NSkillInstance? m_CrystalSkillInst;
    public NSkillInstance? m_SuccessorSkillInst;

    public List<NSkillInstance> BaseSkillInstList => m_BaseSkillInstList;
    public List<NSkillInstance> ActiveSkillInstList => m_ActiveSkillInstList;
    public NSkillInstance? LeaderSkillInst => m_LeaderSkillInst;
    public NSkillInstance? UltimateSkillInst => m_UltimateSkillInst;
    public ref NSkillInstance? PotentialSkillInst => ref m_PotentialSkillInst;
    public ref NSkillInstance? CrystalSkillInst => ref m_CrystalSkillInst;
    public ref NSkillInstance? SuccessorSkillInst => ref m_SuccessorSkillInst;

    public static NSkillInstance CreateSkillInstance() => new();

    protected override void OnFrame()
    {
        // Cooldowns stand still between fights and while the battle is frozen.
        if (BattleStatus.IsBetweenFights || BattleStatus.IsFrozen)
            return;
        foreach (var skill in m_ActiveSkillInstList)
            skill.Update();
        // One by one: a span of the four compiled its view of the inline array on the main thread as the first fight began.
        m_UltimateSkillInst?.Update();
        m_PotentialSkillInst?.Update();
        m_SuccessorSkillInst?.Update();
        m_CrystalSkillInst?.Update();
        // Skills set aside by a transformation go on cooling, so a unit that turns back does not
        // find them where it left them.
        foreach (var backup in m_SkillBackupInfo)
            backup.Update();
    }

    public void BuildSkill(NCardInstance? CardInst)
    {
        // Without a hero the present skills stay as they are.
        if (CardInst == null)
            return;
        Fill(m_BaseSkillInstList, CardInst, Skill_Base1, Skill_Cri);
        Fill(m_ActiveSkillInstList, CardInst, Skill_Active1, Skill_Active4);
        m_LeaderSkillInst = CardInst.GetSkillInst(Skill_Leader);
        m_CrystalSkillInst = CardInst.GetSkillInst(Skill_Devil);
        m_SuccessorSkillInst = CardInst.GetSkillInst(Skill_Successor);
        m_UltimateSkillInst = CardInst.GetSkillInst(Skill_Ultimate);
        m_PotentialSkillInst = CardInst.GetSkillInst(Skill_Potential);
        // The instances belong to the hero and may still carry a cooldown from before, so it is
        // ended here.
        ResetSkillCool();
    }

    public void ResetSkillCool()
    {
        NSkillInstance?[] special =
        [
            m_LeaderSkillInst,
            m_CrystalSkillInst,
            m_SuccessorSkillInst,
            m_UltimateSkillInst,
            m_PotentialSkillInst,
        ];
        // Kinds that the hero does not have are null in the array and are passed over.
        foreach (var skill in special.Concat(m_ActiveSkillInstList))
            skill?.SetCooldown(0);
    }

    /// <summary>Starts the cooldown of a skill that was cast.</summary>
    public void OnSkill(NSkillData? skillData)
    {
        // The length depends on the unit's cooling stat at the moment of the cast. A length of 0
        // starts nothing, and a skill that is not held is ignored.
        if (FindSkillInst(skillData) is { } skill && skill.GetSkillCoolTime(m_Player.m_Ability) is > 0 and var seconds)
            skill.SetCooldown(seconds);
    }

    public NSkillInstance? FindSkillInst(NSkillData? skillData) => skillData == null ? null : FindSkillInst(skillData.m_SkillIndex);

    /// <summary>
    /// The first match wins, so if two kinds hold the same index, the base attacks come before the
    /// active skills and those before the single ones.
    /// </summary>
    public NSkillInstance? FindSkillInst(int skillIndex) =>
        Find(skillIndex, CollectionsMarshal.AsSpan(m_BaseSkillInstList))
        ?? Find(skillIndex, CollectionsMarshal.AsSpan(m_ActiveSkillInstList))
        ?? Find(skillIndex, m_UltimateSkillInst)
        ?? Find(skillIndex, m_LeaderSkillInst)
        ?? Find(skillIndex, m_CrystalSkillInst)
        ?? Find(skillIndex, m_SuccessorSkillInst)
        ?? Find(skillIndex, m_PotentialSkillInst);

    /// <summary>
    /// True while time is left, such as 3 seconds passed out of 8. A skill that is not held, or has
    /// no cooldown running, counts as ready.
    /// </summary>
    public bool IsSkillCool(NSkillData? skillData) =>
        FindSkillInst(skillData) is { m_CoolTime: > 0 } skill && skill.m_CoolProcTime < skill.m_CoolTime;

    public int GetSkillLevel(NSkillData? skillData) => skillData == null ? 1 : GetSkillLevel(skillData.m_SkillIndex);

    /// <summary>
    /// The level is the hero's own record for this index and not the one in the instance found
    /// here. Without a hero it is 1.
    /// </summary>
    public int GetSkillLevel(int skillIndex) => m_Player.m_CardInstance?.GetSkillLevel(skillIndex) ?? 1;

    /// <summary>
    /// Time passed, not time left. For the rest, subtract it from GetSkillCoolTime: 8 - 3 leaves 5
    /// seconds.
    /// </summary>
    public float GetSkillProcTime(NSkillData? skillData) => FindSkillInst(skillData)?.m_CoolProcTime ?? 0;

    /// <summary>
    /// The length of the cooldown now running, so 0 when the skill is ready, unlike the method of
    /// the same name on NSkillInstance, which works out the length for a new cast.
    /// </summary>
    public float GetSkillCoolTime(NSkillData? skillData) => FindSkillInst(skillData)?.m_CoolTime ?? 0;

    /// <summary>The skills that automatic play may cast, in its order of preference.</summary>
    /// <param name="into">A list to refill in place of a new one.</param>
    public List<NSkillInstance> GetActiveSkillList(List<NSkillInstance>? into = null)
    {
        var castable = into ?? [];
        // A list that is passed in loses its contents and is returned itself. Skills still cooling
        // are added too, so a caller has to check IsSkillCool.
        castable.Clear();
        AddCastable(castable, m_UltimateSkillInst);
        AddCastable(castable, m_SuccessorSkillInst);
        AddCastable(castable, m_PotentialSkillInst);
        foreach (var skill in m_ActiveSkillInstList)
            AddCastable(castable, skill);
        return castable;
    }

    public NSKillInstType FindSkillSlot(NSkillData? skillData)
    {
        // Without this check a null row would match the first kind whose slot is empty.
        if (skillData == null)
            return Skill_None;
        // The slot is counted from the position in the list, so the skill at index 1 gives
        // Skill_Active2.
        for (var i = 0; i < m_ActiveSkillInstList.Count; i++)
            if (m_ActiveSkillInstList[i].m_SkillData == skillData)
                return Skill_Active1 + i;
        if (m_UltimateSkillInst?.m_SkillData == skillData)
            return Skill_Ultimate;
        return m_SuccessorSkillInst?.m_SkillData == skillData ? Skill_Successor : Skill_None;
    }

    /// <summary>The skill behind one of the three skill buttons.</summary>
    public NSkillInstance? FindSkillInstByType(NSKillInstType sKillInstType) =>
        sKillInstType switch
        {
            Skill_Ultimate => m_UltimateSkillInst,
            Skill_Active1 or Skill_Active2 => m_ActiveSkillInstList.ElementAtOrDefault(sKillInstType - Skill_Active1),
            _ => null,
        };

    private static void Fill(List<NSkillInstance> list, NCardInstance hero, NSKillInstType first, NSKillInstType last)
    {
        // Refills the same list, so references to it stay valid. A slot without a skill leaves no
        // gap: if only the first and third slots are filled, their skills stand at 0 and 1.
        list.Clear();
        for (var slot = first; slot <= last; slot++)
            if (hero.GetSkillInst(slot) is { } skill)
                list.Add(skill);
    }

    // The single skills are asked one by one: a span of them, built in place, compiled its helper on first use in a battle.
    private static NSkillInstance? Find(int skillIndex, ReadOnlySpan<NSkillInstance> skills)
    {
        foreach (var skill in skills)
            if (Find(skillIndex, skill) is { } found)
                return found;
        return null;
    }

    /// <summary>
    /// A missing skill or row gives a null index, which equals no number, so it never matches.
    /// </summary>
    private static NSkillInstance? Find(int skillIndex, NSkillInstance? skill) =>
        skill?.m_SkillData?.m_SkillIndex == skillIndex ? skill : null;

    private static void AddCastable(List<NSkillInstance> list, NSkillInstance? skill)
    {
        // The pattern also fails for a missing skill or a skill without a row, so the list holds
        // no nulls and each entry has a row.
        if (skill is { m_SkillData.m_SkillType: not NSkillType.Passive })
            list.Add(skill);
    }
}
