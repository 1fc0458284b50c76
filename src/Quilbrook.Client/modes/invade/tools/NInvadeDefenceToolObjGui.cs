using Quilbrook.Battle;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>A defence tool in a list: its card at the evolution the player owns, and its stats.</summary>
public partial class NInvadeDefenceToolObjGui : NUpdateAbilityInfo
{
    public NDefenceToolInstance? m_DefenceToolInstance;

    /// <summary>The unit that works out the tool's stats.</summary>
    public NPlayer? m_Player;
    public Sprite? m_CardPic;

    public NDefenceToolInstance? DefenceToolInstance
    {
        get => m_DefenceToolInstance;
        set
        {
            m_DefenceToolInstance = value;
            UpdateInvadeDefenceToolObjGui();
        }
    }

    public void OnClick_SelectDefenceTool()
    {
        if (m_DefenceToolInstance is { } tool)
            NPanelInvadeDefenceToolDlg.sm_Instance?.SetSelectDefenceTool(tool);
    }

    public void UpdateInvadeDefenceToolObjGui()
    {
        if (m_DefenceToolInstance?.InvadeDefenceToolData is not { } row)
            return;
        var card = row.CardData;
        var hero = NInvadeInven.sm_Instance?.CreateDefenceToolCardInstance((uint)row.m_Index);
        if (hero is not null)
        {
            card = hero.CardData ?? card;
            m_Player?.BuildPlayerNoModel(hero);
        }
        // Drawing the stats clears the name and the level, which come after.
        if (m_Player is { m_CardInstance: not null })
            Ability = m_Player.m_Ability;
        TxName?.Text = card?.GetCardNameNS() ?? "";
        TxLevel?.Text = hero is null ? "" : $"Lv.{hero.Level}";
        if (card is not null && m_CardPic is not null)
            card.ShowPortrait(m_CardPic);
    }

    /// <summary>A row that was given its tool before it was shown draws its stats now.</summary>
    protected override void OnStart() => UpdateInvadeDefenceToolObjGui();
}
