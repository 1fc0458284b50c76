/*
 * Compares the present leader of the chosen kind of deck with a candidate and requests the change.
 * UpdateLeaderDlg sets the candidate and OnClick_Troop the kind of deck; both redraw through
 * Update_LearderGui, which runs Show for the two sides. OnStart ticks the toggle that matches the
 * choice and draws the first view.
 */
namespace Quilbrook.Heroes;

/// <summary>Sets the present leader and a candidate side by side, each with its leader skill, and makes the change.</summary>
public partial class NPanelLeaderDlg : NGuiBase
{
    /// <summary>The ordinary decks, then those that face other players.</summary>
    public Toggle[] m_Toggles = [];
    public required NUpdateCardInstInfo m_CurrentCard;
    public required NUpdateCardInstInfo m_ChangeCard;
    public required NUpdateSkillInfo m_CurrentLeaderSkill;
    public required NUpdateSkillInfo m_ChangeLeaderSkill;

    /// <summary>Units without models, on which the two skills are worked out.</summary>
    public required NPlayer m_MasterPlayer;
    public required NPlayer m_ChangerPlayer;

    /// <summary>
    /// Serves both as the index into m_Toggles and as the choice of deck: 0 means the base deck,
    /// any other number the one against players.
    /// </summary>
    private int m_SelectToggle;

    public NCardInstance? ChangeLeaderInst { get; set; }

    private TroopType ChosenType => m_SelectToggle == 0 ? TroopType.Troop_Base : TroopType.Troop_Pvp;

    /// <summary>
    /// Looked up on each read, so it follows the toggle without being stored.
    /// </summary>
    private NCardInstance? Leader => NUserInstance.sm_Instance?.GetMasterCard(ChosenType);

    public void UpdateLeaderDlg(NCardInstance candidate)
    {
        ChangeLeaderInst = candidate;
        Update_LearderGui();
    }

    public void OnClick_Troop(int index)
    {
        m_SelectToggle = index;
        Update_LearderGui();
    }

    /// <summary>
    /// An index outside the array is passed over.
    /// </summary>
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
            NSession.Request(session => session.Process_CardMasterChange(leader.Card_Seq, candidate.Card_Seq, ChosenType));
            // The dialog closes once the change has been requested, but stays open after either
            // refusal above, so that the player can choose again.
            OnClick_Close();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateToggle();
        Update_LearderGui();
    }

    private static void Show(NCardInstance? hero, NUpdateCardInstInfo card, NUpdateSkillInfo skill, NPlayer unit)
    {
        card.Card_Inst = hero;
        // The unit is built before the skill panel receives it, since the skill is worked out on
        // it. Without a hero the unit keeps its last build, while card and skill are set to null.
        if (hero is not null)
            unit.BuildPlayerNoModel(hero);
        (skill.Player, skill.Skill_Inst) = (unit, hero?.GetSkillInst(NSKillInstType.Skill_Leader));
    }
}
