/*
 * Describes one quest row and turns its keys into things to show: the text keys go through
 * Localize, and the atlas number through StringOf and LoadAtlas, at each call. The stage and the
 * reward items are held as objects, while earlier quests and cut scenes are held as numbers still
 * to be looked up.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>A quest: its stage, what must come before it, and the rewards to choose from.</summary>
public partial class NQuestData
{
    [Cell("id")]
    public int m_QuestIndex;

    [Cell("questPage")]
    public int m_QuestPage;

    /// <summary>
    /// Can be null, so check before looping; the entries are quest numbers, the same keys that
    /// m_QuestDataMap uses.
    /// </summary>
    [Cell("needQuestList", As.Optional, Refers = typeof(NQuestData))]
    public int[]? m_NeedQuestList;

    [Cell("needCardGroupList", As.Optional)]
    public int[]? m_NeedCardGroupList;

    [Cell("needQuestTalkList", As.Section, Entry = "needQuestTalk")]
    public List<NNeedQuestTalk>? m_NeedQuestTalk;

    [Cell("subject", Refers = typeof(TextTable))]
    public string m_Subject = "";

    [Cell("desc", Refers = typeof(TextTable))]
    public string m_Desc = "";

    [Cell("spriteName", Refers = typeof(Texture))]
    public string m_SpriteName = "";

    [Cell("atlasId", Refers = typeof(string))]
    public int m_AtlasID;

    [Cell("stageIndex")]
    public NStageData? m_StageData;

    [Cell("selectRewardList", As.Section, Entry = "selectReward")]
    public List<NSelectReward>? m_SelectRewardList;

    public string GetSubjectNS() => NUtil.Localize(m_Subject);

    public string GetDescNs() => NUtil.Localize(m_Desc);

    /// <summary>
    /// StringOf first turns the number into text, since LoadAtlas takes that and not the number.
    /// The result can be null.
    /// </summary>
    public Atlas? GetAtlas() => NDataManager.LoadAtlas(NDataManager.StringOf(m_AtlasID));

    public partial class NNeedQuestTalk
    {
        [Cell("questId", Refers = typeof(NQuestData))]
        public int m_QuestIndex;

        [Cell("cutSceneId", Refers = typeof(NCutSceneData))]
        public int m_CutSceneId;

        [Cell("cutTalkId")]
        public int m_CutTalkId;
    }

    public partial class NSelectReward
    {
        [Cell("itemId")]
        public NItemData? m_ItemData;

        [Cell("count")]
        public int m_Count;
    }
}
