using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The skills of a unit that a buff has turned into another hero for a while.
public partial class NSkillInven
{
    private readonly List<NSkillBackupInfo> m_SkillBackupInfo = [];

    /// <summary>Sets the current skills aside under the hero row that the unit will turn back into.</summary>
    public void PushSkillInst(int cardIndex) =>
        m_SkillBackupInfo.Add(
            new NSkillBackupInfo
            {
                m_CardIndex = cardIndex,
                m_BackActiveSkillInstList = [.. m_ActiveSkillInstList],
                m_BackLeaderSkillInst = Copy(m_LeaderSkillInst),
                m_BackUltimateSkillInst = Copy(m_UltimateSkillInst),
                m_BackPotentialSkillInst = Copy(m_PotentialSkillInst),
            }
        );

    /// <summary>Takes the skills back, after the hero's own slots have been rebuilt.</summary>
    public void RestoreSkillInst(int cardIndex)
    {
        if (m_Player.m_CardInstance is { } hero)
            Fill(m_BaseSkillInstList, hero, NSKillInstType.Skill_Base1, NSKillInstType.Skill_Cri);
        if (m_SkillBackupInfo.Find(backup => backup.m_CardIndex == cardIndex) is not { } backup)
            return;
        m_ActiveSkillInstList = backup.m_BackActiveSkillInstList;
        m_LeaderSkillInst = backup.m_BackLeaderSkillInst;
        m_UltimateSkillInst = backup.m_BackUltimateSkillInst;
        m_PotentialSkillInst = backup.m_BackPotentialSkillInst;
        m_SkillBackupInfo.Remove(backup);
    }

    public void AppendSkill(int skillLevel, NCardData cardData) =>
        m_ActiveSkillInstList.AddRange(SkillsOf(cardData).Select(skill => new NSkillInstance(skill) { SkillLevel = skillLevel }));

    public void ClearSkill(NCardData cardData)
    {
        foreach (var skill in SkillsOf(cardData))
            if (FindSkillInst(skill) is { } held)
                m_ActiveSkillInstList.Remove(held);
    }

    private static IEnumerable<NSkillData> SkillsOf(NCardData hero) =>
        hero.m_BaseSkillDatas.Concat(hero.m_ActiveSkillDatas).OfType<NSkillData>();

    private static NSkillInstance? Copy(NSkillInstance? skill) => skill == null ? null : new NSkillInstance(skill);

    /// <summary>Skills set aside. The cooldowns of the active skills and the ultimate keep running.</summary>
    private sealed class NSkillBackupInfo
    {
        public int m_CardIndex;
        public required List<NSkillInstance> m_BackActiveSkillInstList;
        public NSkillInstance? m_BackLeaderSkillInst;
        public NSkillInstance? m_BackUltimateSkillInst;
        public NSkillInstance? m_BackPotentialSkillInst;

        public void Update()
        {
            foreach (var skill in m_BackActiveSkillInstList)
                skill.Update();
            m_BackUltimateSkillInst?.Update();
        }
    }
}
