using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>The bubble that shows an emotion over a hero, for as long as the hero stands.</summary>
public sealed partial class NCardEmotionIconGui : NGuiAttachment
{
    public required Sprite m_spEmotion;
    public NPlayer? m_Player;

    public void Show(NPlayer unit, NEmotion emotion)
    {
        (m_Player, m_AttachObj) = (unit, unit.Node);
        // The emotion's name as a text: formatting the enumeration compiled its formatter in the frame of a battle's first emotion.
        m_spEmotion.SpriteName = emotion == NEmotion.None ? "" : $"emo_{emotion.ToString()}";
    }

    protected override void OnFrame()
    {
        if (m_Player.Live is not { m_CardInstance: not null, IsEnabled: true })
            DestroySelf();
    }
}
