/*
 * Lists the emotions of one card group, each with a level, a chance and a buff. NDataManager keys
 * the rows by card group instead of hero id, so the grades of a hero share one row.
 */
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>The emotions that the heroes of one group can show.</summary>
public partial class NCardEmotionData
{
    [Cell("cardGroup")]
    public int m_CardGroup;

    [Cell("cardEmotionList", As.Section, Entry = "cardEmotion")]
    public List<NCardEmotion> m_EmotionList = [];

    public partial class NCardEmotion
    {
        [Cell("emotion")]
        public NEmotion m_Emotion;

        [Cell("level")]
        public int m_Level;

        [Cell("chance")]
        public float m_Chance;

        /// <summary>
        /// Holds the buff row itself rather than its id, and may be null.
        /// </summary>
        [Cell("buff")]
        public NBuffData? m_Buff;
    }
}
