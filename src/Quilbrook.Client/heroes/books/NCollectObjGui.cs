using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>One condition of a collection: a hero, or a hero of some job, lit once it is met.</summary>
public partial class NCollectObjGui : Component
{
    public NUpdateCardInstInfo? m_UpdateCard;
    public Sprite? m_UpdateJob;

    public void UpdateGui(NCardData? card, NJobType job, bool IsOpen)
    {
        m_UpdateCard?.Node.Active = card is not null;
        if (card is not null && m_UpdateCard is { } widget)
        {
            widget.SetExistCard(IsOpen);
            widget.Card_Inst = new NCardInstance(card);
        }
        // A hero's slot shows the hero itself.
        if (m_UpdateJob is { } sprite)
        {
            sprite.Node.Active = card is null;
            sprite.SpriteName = $"JobType_{job}";
            sprite.Grey = !IsOpen;
        }
    }
}
