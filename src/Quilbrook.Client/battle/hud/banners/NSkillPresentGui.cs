/*
 * Shows a skill and its caster's portrait for one second of unscaled time. InitSkillPresentGui
 * moves the team's earlier banners, fills and places this one, and reports 1 to the game manager;
 * OnFrame closes it and reports -1 to balance that.
 */
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>Announces a skill on its caster's side of the screen, and pushes the earlier announcements down.</summary>
public partial class NSkillPresentGui : NGuiBase
{
    private const float EdgeGap = 10;
    private static readonly Vector3 StackStep = new(0, -50, 0);

    /// <summary>The interface's red for what is bad news, which an enemy's skill is.</summary>
    private static readonly Color EnemyRed = Color.FromRgb(0xFF7A70);

    public required Sprite m_CardPic;
    public required Sprite m_Skill;
    public required Label m_SkillName;
    public required Widget m_Frame;

    private float m_LifeTime;
    private float m_ProcTime;
    private NTeamFlag m_TeamFlag;

    public static ReadOnlySpan<NSkillPresentGui> sm_PresentGuis => Enabled<NSkillPresentGui>.All;

    public NTeamFlag TeamFlag => m_TeamFlag;

    public void InitSkillPresentGui(NTeamFlag teamFlag, NCardData? cardData, NSkillData? skillData)
    {
        // Each new banner moves the older ones of its team by one step, so a banner with two later
        // ones sits 100 lower.
        foreach (var earlier in sm_PresentGuis)
        {
            if (earlier != this && earlier.m_TeamFlag == teamFlag)
                earlier.Shift(place => place + StackStep);
        }
        (m_TeamFlag, m_LifeTime, m_ProcTime) = (teamFlag, 1, 0);
        m_CardPic.ShowPortrait(cardData);
        m_Skill.ShowSkill(skillData);
        m_SkillName.Text = skillData?.GetSkillName() ?? "";
        if (teamFlag == NTeamFlag.Enemy)
            m_SkillName.Color = EnemyRed;

        // Measured from the centre: a usable width of 1280 and a frame of 300 give 480, so the
        // user's banner goes to -480 and any other team's to 480.
        var x = (NConfigManager.UsableGuiWidth - m_Frame.Width) / 2 - EdgeGap;
        Shift(place => place with { X = teamFlag == NTeamFlag.User ? -x : x });
        NGameManager.sm_GameManager?.AddSkillPresent(1, teamFlag);

        // It is opened like a dialog, but must not use up the back key.
        NManagerBase.sm_BaseInstance?.OnDestroyGui(this);
    }

    protected override void OnFrame()
    {
        // A lifetime of 0 means not started or already closed, and the clock then stands still.
        if (m_LifeTime <= 0 || (m_ProcTime += NUtil.UnscaledDeltaTime) < m_LifeTime)
            return;
        // Cleared before closing, so the -1 is reported once for each start.
        m_LifeTime = 0;
        OnClick_Close();
        NGameManager.sm_GameManager?.AddSkillPresent(-1, m_TeamFlag);
    }

    /// <summary>
    /// Moves both ends of each slide along with the frame; otherwise a running slide would pull the
    /// frame back to its old place.
    /// </summary>
    private void Shift(Func<Vector3, Vector3> move)
    {
        m_Frame.Node.LocalPosition = move(m_Frame.Node.LocalPosition);
        foreach (var slide in m_Frame.Node.GetAll<TweenPosition>())
            (slide.From, slide.To) = (move(slide.From), move(slide.To));
    }
}
