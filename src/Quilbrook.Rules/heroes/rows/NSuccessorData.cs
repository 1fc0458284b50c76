/*
 * Carries one succession row as plain data: the Cell attribute on each field names the column it
 * belongs to, so a column and its attribute have to be renamed together.
 */
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>The form that a hero takes by succession.</summary>
public partial class NSuccessorData
{
    [Cell("id")]
    public int m_SuccessorIndex;

    [Cell("successorName", Refers = typeof(TextTable))]
    public string m_DesignationNs = "";

    [Cell("successorSkill", Refers = typeof(NSkillData))]
    public int m_SuccessorSkill;

    [Cell("modelPath", Refers = typeof(string))]
    public int m_ModelPath;

    /// <summary>
    /// The atlas is referred to by a number, while the sprite inside it is named by text.
    /// </summary>
    [Cell("iconAtlasPathIndex", Refers = typeof(string))]
    public int m_IconAtlasPathIndex;

    [Cell("iconSpriteName", Refers = typeof(Texture))]
    public string m_IconSpriteName = "";

    [Cell("show")]
    public bool m_Show;

    [Cell("successorAmp")]
    public float m_Amp;
}
