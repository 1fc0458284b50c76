/*
 * Shows the present leader beside a candidate, each with the leader skill worked out from its own
 * unit, and sends the exchange when it is confirmed. The chosen tab decides which deck's leader is
 * compared and replaced. Changing the tab or the candidate ends in Update_LearderGui, which
 * redraws both sides.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

/// <summary>Compares the leader of the normal or the duel deck with a candidate, and makes the candidate the leader.</summary>
public partial class NPanelLeaderDlg : NGuiBase
{
    private const int NormalDeck = 0;

    /// <summary>
    /// A tab's position is the index that OnClick_Troop stores: 0 is the normal deck, any other the
    /// duel deck.
    /// </summary>
    public Toggle[] m_Toggles = [];
    public required NUpdateCardInstInfo m_CurrentCard;
    public required NUpdateCardInstInfo m_ChangeCard;
    public NUpdateSkillInfo? m_CurrentLeaderSkill;
    public NUpdateSkillInfo? m_ChangeLeaderSkill;

    /// <summary>Units without a model, from whose stats the skills' numbers are worked out.</summary>
    public required NPlayer m_MasterPlayer;
    public required NPlayer m_ChangerPlayer;

    private int m_SelectToggle;

    public NCardInstance? ChangeLeaderInst { get; set; }

    /// <summary>All duel decks have one leader, that of <see cref="TroopType.Troop_Pvp"/>.</summary>
    private TroopType ChosenTroop => m_SelectToggle == NormalDeck ? TroopType.Troop_Base : TroopType.Troop_Pvp;

    /// <summary>
    /// Looked up at each read, so it follows the chosen tab.
    /// </summary>
    private NCardInstance? Leader => NUserInstance.sm_Instance?.GetMasterCard(ChosenTroop);

    public void UpdateLeaderDlg(NCardInstance? candidate)
    {
        ChangeLeaderInst = candidate;
        Update_LearderGui();
    }

    public void OnClick_Troop(int index)
    {
        m_SelectToggle = index;
        Update_LearderGui();
    }

    public void OnToggle_Troop(Toggle tab)
    {
        // Changing tabs also reports the one that goes off; reacting to it would select the deck
        // just left.
        if (tab.Value)
            OnClick_Troop(Array.IndexOf(m_Toggles, tab));
    }

    public void UpdateToggle() => m_Toggles.ElementAtOrDefault(m_SelectToggle)?.Value = true;

    public void Update_LearderGui()
    {
        Show(Leader, m_CurrentCard, m_CurrentLeaderSkill, m_MasterPlayer);
        Show(ChangeLeaderInst, m_ChangeCard, m_ChangeLeaderSkill, m_ChangerPlayer);
    }

    public void OnClick_SetLeader()
    {
        if (Leader is not { } leader || ChangeLeaderInst is not { } candidate)
            NOkMessageBox.Notify("Incorrect_Information");
        else if (leader.Card_Seq == candidate.Card_Seq)
            NOkMessageBox.Notify("Already_Leader");
        else
        {
            // Sends both cards' numbers and the troop, then closes without waiting for the reply.
            NSession.Request(session => session.Process_CardMasterChange(leader.Card_Seq, candidate.Card_Seq, ChosenTroop));
            OnClick_Close();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateToggle();
        // Draws even if setting the tab's value above changed nothing and so raised no event.
        Update_LearderGui();
    }

    private static void Show(NCardInstance? hero, NUpdateCardInstInfo card, NUpdateSkillInfo? skill, NPlayer unit)
    {
        card.InitCardInfo();
        card.Card_Inst = hero;
        // Without a skill view the unit is not needed and stays unbuilt.
        if (skill is null)
            return;
        // The unit takes on the hero's stats before the skill view gets it, since the skill's
        // numbers come from them.
        unit.BuildPlayerNoModel(hero);
        skill.Player = unit;
        skill.Skill_Inst = hero?.GetSkillInst(NSKillInstType.Skill_Leader);
    }
}
