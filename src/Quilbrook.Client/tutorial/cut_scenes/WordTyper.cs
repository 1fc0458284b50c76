using Quilbrook.App;

namespace Quilbrook.Tutorial;

/// <summary>Writes a line into a label word by word, at the pace that the cut scene's overlay sets.</summary>
internal sealed class WordTyper
{
    private const float DefaultInterval = 0.2f;

    private string m_Line = "";
    private string[] m_TalkWordList = [];
    private int m_TalkPos;
    private float m_UpdateTime;

    public void Start(string line) => (m_Line, m_TalkWordList, m_TalkPos) = (line, line == "" ? [] : line.Split(' '), 0);

    /// <summary>Runs one frame. Each new word plays one of the sounds; without an interval the line appears whole.</summary>
    public void Type(Label label, SoundClip?[] sounds, string soundName)
    {
        var interval = NSceneCutSceneRootGui.sm_Instance?.m_TalkUpdateTime ?? DefaultInterval;
        if ((m_UpdateTime += Clock.Delta) < interval)
            return;
        m_UpdateTime = 0;
        if (m_TalkPos == m_TalkWordList.Length)
            return;

        if (interval <= 0)
        {
            (m_TalkPos, label.Text) = (m_TalkWordList.Length, m_Line);
            return;
        }
        m_TalkPos++;
        label.Text = string.Concat(m_TalkWordList.Take(m_TalkPos).Select(word => word + " "));
        if (sounds.Length > 0)
            NAudioManager.sm_Instance?.Play(sounds[Rng.Range(0, sounds.Length)], Vector3.Zero, soundName);
    }
}
