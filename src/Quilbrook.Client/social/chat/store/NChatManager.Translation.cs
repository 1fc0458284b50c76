using Quilbrook.App;
using Quilbrook.User;

namespace Quilbrook.Social;

// Other players' lines in another language wait for their translation, but not for ever: after a few seconds a line is
// stored as it was written, and an answer that comes later is dropped.
public partial class NChatManager
{
    public const float TranslationPatience = 4;

    private readonly List<WaitingLine> m_Translating = [];

    public static IChatTranslator Translator { get; set; } = new NoChatTranslator();

    private sealed class WaitingLine(tsChatData line, bool simpleChatLimit, float deadline)
    {
        public tsChatData Line => line;
        public bool SimpleChatLimit => simpleChatLimit;
        public float Deadline => deadline;
        public bool Done;
    }

    /// <summary>Another player's general or guild line that is not in the player's language, while a translation can be had.</summary>
    private static bool NeedsTranslation(tsChatData data) =>
        data.chat_type is (sbyte)NChatType.Normal or (sbyte)NChatType.Guild
        && !data.IsMyChat
        && !string.Equals(data.languageCode, NUtil.LocalizeCode(), StringComparison.OrdinalIgnoreCase)
        && Translator.CanTranslate;

    private static void Translate(tsChatData data, bool simpleChatLimit)
    {
        var waiting = new WaitingLine(data, simpleChatLimit, Clock.RealTime + TranslationPatience);
        IChatTargets.Now.Chat.m_Translating.Add(waiting);
        Translator.Translate(data.chat, "auto", NUtil.LocalizeCode(), (result, error) => Translated(waiting, result, error));
    }

    private static void Translated(WaitingLine waiting, string result, string error)
    {
        if (waiting.Done)
            return;
        waiting.Done = true;
        IChatTargets.Now.Chat.m_Translating.Remove(waiting);
        if (result != "")
            waiting.Line.google_trans_caht = NBadWordManager.sm_Instance?.CensorText(result) ?? result;
        if (error != "")
            waiting.Line.google_trans_error = error;
        AddChatData(waiting.Line, waiting.SimpleChatLimit);
    }

    // Runs every frame, so it walks the list in place rather than copying out the lines that are due; each due line
    // leaves the list as it is stored, in the order the lines came.
    private void Update_Translations()
    {
        for (var i = 0; i < m_Translating.Count; )
        {
            if (Clock.RealTime >= m_Translating[i].Deadline)
                Translated(m_Translating[i], "", "");
            else
                i++;
        }
    }
}
