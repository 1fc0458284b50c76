/*
 * Fills one emotion row when CardEmotion is set, comparing the level of CardInst with the one the
 * emotion needs and taking the voice clip from the hero's model. The button plays that clip and
 * greys itself, and OnFrame counts the time until the line has ended. A duration above 0 is what
 * marks a line as being heard, so the button and the frame step both depend on it.
 */
using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>One row of a hero's list of emotions, with a button to hear its line.</summary>
public sealed partial class NCardEmotionObj : Component
{
    public required Sprite m_SpEmotionIcon;
    public required Label m_TxEmotion;
    public required Label m_TxCondition;
    public required Label m_TxBuff;
    public required Label m_TxChancePersent;
    public required Label m_TxLevel;
    public required Label m_TxBuffActive;
    public required Node m_VoiceGroup;
    public required Sprite m_BtnVoicePlay;

    private SoundClip? m_VoiceClip;

    /// <summary>The length of the line being heard; 0 while none is.</summary>
    private float m_VoiceDuration;
    private float m_ProcTime;

    /// <summary>To be set before <see cref="CardEmotion"/>, which fills the row.</summary>
    public NCardInstance? CardInst { get; set; }

    public NCardEmotionData.NCardEmotion? CardEmotion
    {
        get;
        set
        {
            field = value;
            // Null is stored but leaves the row showing what it showed before.
            if (value != null)
                Refresh(value);
        }
    }

    public void OnClick_PlayVoice()
    {
        // A click during a line is dropped, so the clip does not overlap itself and the running
        // time is not restarted.
        if (m_VoiceDuration > 0 || m_VoiceClip == null || NAudioManager.sm_Instance is not { } audio)
            return;
        audio.Play(m_VoiceClip, Vector3.Zero, nameof(NCardEmotionObj), NAudioManager.AudioKind.voice);
        (m_VoiceDuration, m_ProcTime, m_BtnVoicePlay.Color) = (m_VoiceClip.Length, 0, Color.Grey);
    }

    protected override void OnFrame()
    {
        // Time is added only while a line is heard, since the first test cuts the second short.
        // For a 2 second clip, 1.99 plus a frame of 0.02 passes the end, which resets both times
        // and whitens the button.
        if (m_VoiceDuration > 0 && (m_ProcTime += NUtil.GameDeltaTime) >= m_VoiceDuration)
            (m_VoiceDuration, m_ProcTime, m_BtnVoicePlay.Color) = (0, 0, Color.White);
    }

    private void Refresh(NCardEmotionData.NCardEmotion entry)
    {
        var (emotion, name) = (entry.m_Emotion, entry.m_Emotion.ToString());
        // Reaching the level exactly is enough. Without a hero the comparison is false, so the row
        // shows as inactive.
        var isActive = CardInst?.Level >= entry.m_Level;
        m_SpEmotionIcon.SpriteName = $"emo_{name}";
        m_TxEmotion.Text = NUtil.Localize($"emo_{name}");
        // The range follows the numeric order of NEmotion, so a member moved into or out of it
        // changes which text it gets. Emotions outside share one general label.
        m_TxCondition.Text = NUtil.Localize(
            emotion is >= NEmotion.IdleTalk and <= NEmotion.Fear ? $"emo_con_{name}" : "Label_Emotion_Active"
        );
        // The chance is a fraction and is rounded down: 0.257 shows as 25%.
        m_TxChancePersent.Text = $"{Maths.FloorToInt(entry.m_Chance * 100)}%";
        (m_TxLevel.Text, m_TxLevel.Color) = ($"Lv.{entry.m_Level}", isActive ? Color.White : Color.Red);
        m_TxBuffActive.Text = NUtil.Localize(isActive ? "emotion_active" : "emotion_inactive");
        m_TxBuff.Text = entry.m_Buff?.GetBuffTypeDesc(0, 0, 0, 1) ?? "";
        m_TxBuffActive.Color = m_TxBuff.Color = isActive ? Color.Green : Color.Grey;

        // The model is looked up only for a hero with a table row. If the hero, the model, its
        // NModelEmotion or the clip is missing, the clip ends up null and the voice group is
        // hidden.
        var model = CardInst is { CardData: { } row } hero ? IAssetSource.Current.LoadAsset<Template>(HeroModels.PathOf(hero, row)) : null;
        m_VoiceClip = model?.Root.Get<NModelEmotion>()?.GetEmotionVoiceClip(emotion);
        m_VoiceGroup.Active = m_VoiceClip != null;
    }
}
