/*
 * Describes one guild skill as a table row that names its parent skill and its buff by id.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Guild;

/// <summary>A skill of the guild laboratory's tree.</summary>
public partial class NGuildSkillData
{
    [Cell("id")]
    public int m_GuildSkillIndex;

    [Cell("skillType")]
    public NGuildSkillType m_GuildSkillType;

    [Cell("labEnhance")]
    public int m_LabEnhance;

    [Cell("parentId", Refers = typeof(NGuildSkillData))]
    public int m_ParentId;

    [Cell("parentEnhance")]
    public int m_ParentEnhance;

    [Cell("step")]
    public int m_Step;

    [Cell("buff", Refers = typeof(NBuffData))]
    public int m_Buff;

    /// <summary>
    /// Looked up anew on each call and not kept; null while there is no manager instance.
    /// </summary>
    public NBuffData? GetBuffData() => NDataManager.sm_Instance?.FindBuffData(m_Buff);
}
