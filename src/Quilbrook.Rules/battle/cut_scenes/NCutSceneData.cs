/*
 * Holds one cut scene as a row whose fields are bound to named cells by their Cell attributes. A
 * scene owns a list of steps, and each step owns its texts and its object cues, so the nesting of
 * the classes follows that of the data. Other resources are kept as ids or keys, with Refers
 * naming the kind of thing they point to, and are not resolved here.
 */
using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>A scripted scene: timed steps with their lines and the objects that act in them.</summary>
public partial class NCutSceneData
{
    [Cell("id")]
    public int m_Index;

    [Cell("subject")]
    public string m_Subject = "";

    [Cell("baseSyncPath")]
    public string m_BaseSyncPath = "";

    [Cell("scenePathId", As.Optional, Refers = typeof(string))]
    public int m_ScenePathId;

    [Cell("hideDeck")]
    public bool m_HideDeck;

    [Cell("goGame")]
    public bool m_GoGame;

    [Cell("recoverBgm")]
    public bool m_RecoverBgm;

    /// <summary>
    /// Unlike the step, text and sync lists, this one has no initial value, so a reader must allow
    /// for null.
    /// </summary>
    [Cell("cardGroupList", As.Fresh | As.Optional)]
    public List<int>? m_CardGroupList;

    [Cell("subDirectorId")]
    public int m_SubDirectorId;

    /// <summary>
    /// The path names the enclosing element and then the repeated one, so each cutStep becomes one
    /// entry.
    /// </summary>
    [Cell("cutStepList/cutStep", As.Section)]
    public List<NCutStep> m_CutStepList = [];

    public partial class NCutStep
    {
        /// <summary>
        /// Read through ToSeconds, while the start times and durations below name no parser of
        /// their own.
        /// </summary>
        [Cell("duration", Parser = nameof(ToSeconds))]
        public float m_Duration;

        [Cell("bgmPathId", As.Optional, Refers = typeof(string))]
        public int m_BgmPathId;

        [Cell("ambiencePathId", As.Optional, Refers = typeof(string))]
        public int m_AmbiencePathId;

        [Cell("textList", Entry = "cutText")]
        public List<NCutText> m_CutTextList = [];

        [Cell("cutSyncList", Entry = "cutSync")]
        public List<NCutSync> m_CutSyncList = [];

        [Cell("gotoStepId")]
        public int m_GotoStepId;

        [Cell("cutGuiPath", Refers = typeof(string))]
        public int m_CutGuiPath;

        [Cell("waitStep")]
        public bool m_WaitStep;

        /// <summary>
        /// Parses independently of the machine's culture, so "1.5" gives 1.5 everywhere. Text that
        /// is no number gives 0 instead of throwing.
        /// </summary>
        private static float ToSeconds(string text) => Invariant.TryParse(text, out float seconds) ? seconds : 0;
    }

    public partial class NCutText
    {
        [Cell("text")]
        public string m_Text = "";

        [Cell("startTime")]
        public float m_StartTime;

        [Cell("duration")]
        public float m_Duration;

        [Cell("voicePathId", Refers = typeof(string))]
        public int m_VoicePath;

        [Cell("cutGuiStep")]
        public int m_CutGuiStep;

        [Cell("cardNameNs", Refers = typeof(TextTable))]
        public string m_CardNameNs = "";
    }

    public partial class NCutSync
    {
        [Cell("objName")]
        public string m_ObjName = "";

        [Cell("cardGroup", As.Optional)]
        public int m_CardGroup;

        [Cell("syncPath")]
        public string m_SyncPath = "";

        [Cell("startTime")]
        public float m_StartTime;

        [Cell("mecanim")]
        public int m_Mecanim;

        [Cell("mecanimPath", Refers = typeof(string))]
        public int m_MecanimPath;
    }
}
