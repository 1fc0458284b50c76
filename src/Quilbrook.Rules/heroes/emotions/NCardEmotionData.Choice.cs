namespace Quilbrook.Heroes;

public partial class NCardEmotionData
{
    /// <summary>The hero's entry for an emotion; of several, any.</summary>
    public NCardEmotion? GetEmotion(NEmotion emotion) =>
        m_EmotionList.FindAll(entry => entry.m_Emotion == emotion) switch
        {
            [] => null,
            [var only] => only,
            var entries => entries[Rng.Range(0, entries.Count)],
        };
}
