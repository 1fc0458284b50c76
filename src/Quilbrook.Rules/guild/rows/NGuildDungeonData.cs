/*
 * Describes one guild dungeon as a table row; stages, picture and atlas are held as references to
 * be looked up elsewhere.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Guild;

/// <summary>A dungeon that a guild opens with its gold.</summary>
public partial class NGuildDungeonData
{
    [Cell("id")]
    public int m_GuildDungeonIndex;

    [Cell("attribute", Of = typeof(NCardData), Parser = nameof(NCardData.StrToAttribute))]
    public NAttribute m_Attribute;

    /// <summary>
    /// One attribute on a joint declaration applies to all four fields, so each is bound to the
    /// same cell name.
    /// </summary>
    [Cell("stageList", Refers = typeof(NStageData))]
    public int m_StageIndex0,
        m_StageIndex1,
        m_StageIndex2,
        m_StageIndex3;

    [Cell("dunPic", Refers = typeof(Texture))]
    public string m_SpriteName = "";

    [Cell("atlas", Refers = typeof(string))]
    public int m_AtlasIndex;

    [Cell("needGold")]
    public int m_NeedGold;
}
