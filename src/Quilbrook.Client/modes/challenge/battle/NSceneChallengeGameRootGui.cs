/*
 * Sets up and runs the battle screen for the modes against other players. OnStart prepares both
 * life bars and tier badges, then lets the base start and adjusts the buttons to the mode. Only
 * PvPManual leaves auto skill to the player; in other modes it is switched on, and the two auto
 * overrides keep the button from changing it.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>The screen of a battle against another player: both teams' life, both tiers, and ten minutes on the clock.</summary>
public partial class NSceneChallengeGameRootGui : NSceneGameRootGui
{
    public required NChallengeTeamHpGui m_PvpTeamHpGui_L;
    public required NChallengeTeamHpGui m_PvpTeamHpGui_R;
    public Sprite? m_MyChallengeEmblem;
    public Sprite? m_EnemyChallengeEmblem;
    public Label? m_MyChallengeTierNum;
    public Label? m_EnemyChallengeTierNum;
    public Node? m_BtnOption;

    /// <summary>
    /// Without a game manager the screen behaves as in Challenge mode.
    /// </summary>
    private static NGameMode Mode => NGameManager.sm_GameManager?.GetGameMode() ?? NGameMode.Challenge;

    protected override void OnStart()
    {
        m_PvpTeamHpGui_L.Init();
        m_PvpTeamHpGui_R.Init();
        if (NChallengeInven.sm_Instance is { } league)
        {
            TierBadge.Show(league.CurrentInfo.m_PvpPoint, m_MyChallengeEmblem, null, m_MyChallengeTierNum);
            TierBadge.Show(league.m_PvpEnemyInfo.m_PvpPoint, m_EnemyChallengeEmblem, null, m_EnemyChallengeTierNum);
        }
        base.OnStart();
        // The mode's button settings follow the base start, so they have the last word over
        // whatever it sets.
        var mode = Mode;
        m_TgTactical?.Node.Active = mode != NGameMode.Challenge;
        ShowAccBtn(mode == NGameMode.Challenge);
        if (mode == NGameMode.PvPManual)
        {
            // Acceleration and AutoSkill are written to the shared options, not to this screen, so
            // other readers of NGameOption see them too.
            NGameOption.sm_Instance?.Acceleration = true;
            m_BtnOption?.Active = false;
            ShowAutoBtn(true);
        }
        else
        {
            ShowAutoBtn(false);
            NGameOption.sm_Instance?.AutoSkill = true;
        }
    }

    /// <summary>Outside the live duel the battle always fights by itself.</summary>
    public override void OnClick_AutoSkill()
    {
        if (Mode == NGameMode.PvPManual)
            base.OnClick_AutoSkill();
        else
            NOkMessageBox.Notify("Message_Challange_BtnAuto");
    }

    public override void UpdateAutoToggle()
    {
        // Outside the live duel the mark stays lit, matching the auto skill that OnStart forced
        // on.
        if (Mode == NGameMode.PvPManual)
            base.UpdateAutoToggle();
        else
            m_SpriteAutoSkill?.Active = true;
    }

    /// <summary>The time left of the battle's ten minutes.</summary>
    public override void SetTime(float fTime) => ShowClock(Math.Max(0, NConstantsCS.Pvp.PVP_GAME_LIMIT_TIME - fTime));
}
