/*
 * Lays out a hero's skills in an array with one position per slot type. BuildSkillInstance fills
 * it from the table row, the worn devil crystal and the record, and UpdateSkillInstance sets each
 * slot. Slots keep their own copy of the level, so level changes must reach both slot and record,
 * as SetSkillLevel ensures. Item objects must be built before the skills, because the crystal is
 * looked up among them.
 */
using Quilbrook.Data;
using static Quilbrook.Data.NSKillInstType;

namespace Quilbrook.Heroes;

// The sixteen skill slots. Their levels persist in the record, by skill index.
public partial class NCardInstance
{
    /// <summary>Indexed by <see cref="NSKillInstType"/>; a slot is null where the hero has no such skill.</summary>
    public NSkillInstance?[] m_SkillInstList = [];

    public NSkillInstance?[] SkillInstList => m_SkillInstList;

    public void BuildSkillInstance()
    {
        // Without a row the array is empty, so HasSlot rejects every slot and lookups give null
        // instead of failing.
        m_SkillInstList = new NSkillInstance?[CardData is null ? 0 : (int)Skill_Max];
        if (CardData is not { } row)
            return;

        // The devil skill belongs to the crystal, not the hero. With no crystal worn, the skill
        // passed on below is null and the slot stays empty.
        var crystal = GetEquipItem(NItemType.DevilCrystal)?.m_ItemData;
        var isSuccessor = IsSuccessor && IsExistSuccessor;

        FillSlots(Skill_Base1, row.m_BaseSkillDatas);
        UpdateSkillInstance(Skill_Cri, row.m_CriticalSkillData);
        FillSlots(Skill_Active1, row.m_ActiveSkillDatas);
        UpdateSkillInstance(Skill_Ultimate, row.m_UltimateSkillData);
        UpdateSkillInstance(Skill_Devil, crystal?.m_SkillData, crystal);
        UpdateSkillInstance(Skill_Leader, row.m_LeaderSkillData);
        if (isSuccessor)
            UpdateSkillInstance(Skill_Successor, row.m_SuccessorSkill);
        if (PotentialLevel > 0)
            UpdateSkillInstance(Skill_Potential, row.m_PotentialSkillData);
        if (isSuccessor)
            UpdateSkillInstance(Skill_Devil_Successor, NDataManager.sm_Instance?.FindSkillData((int)_baseInfo.devil_skill_Index));
    }

    /// <summary>Puts a skill into a slot, at the level of the given entry or else the record's.</summary>
    public void UpdateSkillInstance(NSKillInstType slotType, NSkillData? skillRow, NItemData? itemRow = null, NCardSkillInfo? entry = null)
    {
        if (skillRow is null || !HasSlot(slotType))
            return;

        // Reuses the object already in the slot, so references to it see the new skill.
        var skill = m_SkillInstList[(int)slotType] ??= new();
        (skill.m_SkillData, skill.m_ItemData, skill.m_SkillType) = (skillRow, itemRow, slotType);
        // This level is computed from potential points. Returning early keeps the skill out of the
        // record's list.
        if (slotType == Skill_Potential)
        {
            skill.SkillLevel = PotentialLevel;
            return;
        }

        var index = (uint)skillRow.m_SkillIndex;
        // The given entry wins, then the record's, and a skill with neither starts at level 1.
        entry ??=
            _baseInfo.GetNetSkillInfo(index)
            ?? new NCardSkillInfo
            {
                card_seq = Card_Seq,
                skill_index = index,
                skill_level = 1,
            };
        // Stores a new entry so that SetSkillLevel has something to change later. It adds nothing
        // if the record already has that index.
        _baseInfo.AddNetSkillInfo(entry);
        skill.SkillLevel = entry.skill_level;
    }

    /// <summary>
    /// Also drops the stored level, so the same skill put back later without an entry starts at 1.
    /// </summary>
    public void RemoveSkillInstance(NSKillInstType slotType)
    {
        if (GetSkillInst(slotType) is not { } skill)
            return;

        _baseInfo.RemoveNetSkillInfo(IndexOf(skill));
        m_SkillInstList[(int)slotType] = null;
    }

    public NSkillInstance? GetSkillInst(NSKillInstType slotType) => HasSlot(slotType) ? m_SkillInstList[(int)slotType] : null;

    public NSkillInstance? GetSkillInst(NSkillData? skillRow) =>
        Array.Find(m_SkillInstList, skill => skill is not null && skill.m_SkillData == skillRow);

    public NSkillInstance? GetSkillInst(int skillIndex) =>
        Array.Find(m_SkillInstList, skill => skill?.m_SkillData?.m_SkillIndex == skillIndex);

    /// <summary>
    /// An empty slot ends the call before the record is touched, even if the record has an entry
    /// for the skill.
    /// </summary>
    public void SetSkillLevel(NSKillInstType slotType, int level)
    {
        if (GetSkillInst(slotType) is not { } skill)
            return;

        skill.SkillLevel = (byte)level;
        _baseInfo.SetSkillLevel(IndexOf(skill), level);
    }

    /// <summary>
    /// Reads the record, not the slots; 1 matches the level at which new entries start.
    /// </summary>
    public int GetSkillLevel(int skillIndex) => _baseInfo.GetNetSkillInfo((uint)skillIndex)?.skill_level ?? 1;

    /// <summary>
    /// The rebuild is needed because slots hold levels taken from the previous list. The list is
    /// adopted as it is, so entries for missing skills are added to the caller's list. Null is
    /// allowed.
    /// </summary>
    public void SetSkillInfo(List<NCardSkillInfo>? entries)
    {
        _baseInfo.card_skill_info = entries;
        BuildSkillInstance();
    }

    private static uint IndexOf(NSkillInstance skill) => (uint)(skill.m_SkillData?.m_SkillIndex ?? 0);

    /// <summary>
    /// The cast turns a negative value into a very large one, -1 into 4294967295, so one comparison
    /// guards both ends.
    /// </summary>
    private bool HasSlot(NSKillInstType slotType) => (uint)slotType < m_SkillInstList.Length;

    private void FillSlots(NSKillInstType first, NSkillData?[] skills)
    {
        // A skill's position decides its slot: the third goes to first + 2. A null skill leaves
        // its slot empty without shifting those after it.
        foreach (var (offset, skill) in skills.Index())
            UpdateSkillInstance(first + offset, skill);
    }
}
