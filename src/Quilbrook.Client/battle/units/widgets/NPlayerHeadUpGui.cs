namespace Quilbrook.Battle;

/// <summary>The plate over a hero on show: level, name, stars and element.</summary>
public partial class NPlayerHeadUpGui : NGuiAttachment
{
    public Grid? m_starGroup;
    public Table? m_stringTable;
    public Label? m_txCardName;

    /// <summary>Without it, the level goes in front of the name.</summary>
    public Label? m_txLevel;
    public Sprite? m_spElement;
    public NPlayer? m_Player;

    public ref NPlayer? Player => ref m_Player;

    public virtual void UpdatePlayerHeadUpGui(NPlayer? nPlayer)
    {
        (m_Player, m_AttachObj) = (nPlayer, nPlayer?.Node);
        UpdatePlayerInfo();
    }

    public void UpdatePlayerInfo()
    {
        if (m_Player.Live?.m_CardInstance is not { } hero)
            return;
        m_txLevel?.Text = $"Lv{hero.Level}";
        m_txCardName?.Text = m_txLevel == null ? $"Lv.{hero.Level}[ffc820] {hero.GetCardName()}" : hero.GetCardName();
        foreach (var (index, star) in (m_starGroup?.Node.Children ?? []).Index())
            star.Active = index < hero.GetCardGrade();
        m_spElement?.SpriteName = $"elemental_{hero.CardData?.m_Attribute}";
    }
}
