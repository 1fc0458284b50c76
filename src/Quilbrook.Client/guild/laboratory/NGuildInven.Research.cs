using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Guild;

// The guild's laboratories and skills as the server last told them, and how many of each are under research.
public partial class NGuildInven
{
    public List<NetGuildLabInfo>? m_GuildLabInfo;

    public List<NetGuildLabInfo>? GuildLabInfo
    {
        get => m_GuildLabInfo;
        set => m_GuildLabInfo = value;
    }

    /// <summary>The first list is taken whole; a later one updates the skills it names and adds the others.</summary>
    public List<NetGuildSkillInfo>? GuildSkillInfo
    {
        get => m_GuildSkillInfo;
        set
        {
            if (m_GuildSkillInfo is null)
                m_GuildSkillInfo = value;
            else
                foreach (var skill in value?.OfType<NetGuildSkillInfo>() ?? [])
                    UpdateGuildSkillinfo(skill);
            Update_NewSkill();
        }
    }

    /// <summary>Merges laboratories into those held, in place, so that a screen holding one sees its new level.</summary>
    public void UpdateGuildLabinfo(IEnumerable<NetGuildLabInfo?>? records)
    {
        var fresh = records?.OfType<NetGuildLabInfo>().ToList();
        if (fresh is not { Count: > 0 })
            return;
        m_GuildLabInfo ??= [];
        foreach (var record in fresh)
            UpdateGuildLabinfo(record);
        Update_NewLab();
    }

    /// <summary>Overwrites the held laboratory of that type, or adds it.</summary>
    public void UpdateGuildLabinfo(NetGuildLabInfo record)
    {
        m_GuildLabInfo ??= [];
        if (FindGuildLabinfo(record.labType) is { } held)
            (held.labType, held.labLevel, held.labState, held.labResearchDate) = (
                record.labType,
                record.labLevel,
                record.labState,
                record.labResearchDate
            );
        else
            m_GuildLabInfo.Add(record);
    }

    public NetGuildLabInfo? FindGuildLabinfo(NGuildLaboratory type) => m_GuildLabInfo?.Find(lab => lab.labType == type);

    public void Update_NewLab() => m_NewLab = m_GuildLabInfo?.Count(lab => lab.labState == NGuildLabState.Research) ?? 0;

    /// <summary>Overwrites the held skill of that number, or adds it.</summary>
    public void UpdateGuildSkillinfo(NetGuildSkillInfo record)
    {
        m_GuildSkillInfo ??= [];
        if (FindGuildSkillinfo(record.skillSeq) is { } held)
            (held.skillSeq, held.skillLevel, held.skillState, held.skillResearchDate) = (
                record.skillSeq,
                record.skillLevel,
                record.skillState,
                record.skillResearchDate
            );
        else
            m_GuildSkillInfo.Add(record);
    }

    public NetGuildSkillInfo? FindGuildSkillinfo(uint seq) => m_GuildSkillInfo?.Find(skill => skill.skillSeq == seq);

    public NetGuildSkillInfo? FindGuildSkillinfo(NGuildSkillType type) =>
        m_GuildSkillInfo?.Find(skill => NDataManager.sm_Instance?.FindGuildSkillData((int)skill.skillSeq)?.m_GuildSkillType == type);

    public void Update_NewSkill() => m_NewSkill = m_GuildSkillInfo?.Count(skill => skill.skillState == NGuildSkillState.Research) ?? 0;

    /// <summary>The icon of a skill; the adding kinds share the icon of the kind that they add to.</summary>
    public static string GetSkillSpriteName(NGuildSkillType type) =>
        "skGuild"
        + (
            type switch
            {
                NGuildSkillType.AdAdd => NGuildSkillType.Ad,
                NGuildSkillType.ArmorAdd => NGuildSkillType.Armor,
                NGuildSkillType.ApAdd => NGuildSkillType.Ap,
                NGuildSkillType.ResistAdd => NGuildSkillType.Resist,
                NGuildSkillType.LifeAdd => NGuildSkillType.Life,
                _ => type,
            }
        );
}
