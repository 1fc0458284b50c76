/*
 * Runs the versus intro as a routine started in OnStart: it waits for the session and the league's
 * data, fills both sides, lets the leaders greet and then closes the panel. Meanwhile OnFrame
 * completes each figure's look once its model exists. The battle is started from OnDestroy, not
 * from the routine, so it begins however the panel goes, provided the manager is a real-turn one.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>
/// Opens a battle against another player: both leaders stand facing the camera with their players' names, points and tiers,
/// and when the intro goes, the battle begins.
/// </summary>
public partial class NPanelChallengeIntroGui : NGuiBase
{
    public float m_IntroWaitTime = 1;
    public float m_CloseWaitTime = 2;
    public required NPlayer m_MyLeaderPlayer;
    public required NPlayer m_EnemyLeaderPlayer;
    public required Label m_MyLeaderCard;
    public required Label m_MyUserName;
    public Label? m_MyChallengeTierGroup;
    public Label? m_MyChallengePoint;
    public Sprite? m_MyChallengeEmblem;
    public Sprite? m_MyChallengeTier;
    public Label? m_MyChallengeTierNum;
    public required Label m_EnemyLeaderCard;
    public required Label m_EnemyUserName;
    public Label? m_EnemyChallengeTierGroup;
    public Label? m_EnemyChallengePoint;
    public Sprite? m_EnemyChallengeEmblem;
    public Sprite? m_EnemyChallengeTier;
    public Label? m_EnemyChallengeTierNum;
    public Node? m_MyRankInfo;
    public Node? m_EnemyRankInfo;
    public required NChallengeOrderGui m_ChallengeOrderGui;

    /// <summary>
    /// Each flag turns true once its figure's model has been finished, so that FinishModel does its
    /// work a single time per side.
    /// </summary>
    private bool m_MyModelRenderer;
    private bool m_EnemyModelRenderer;
    private Routine? m_Intro;

    public static NPanelChallengeIntroGui? sm_Instance => Current<NPanelChallengeIntroGui>.Instance;

    /// <summary>
    /// Without a game manager the mode counts as a league battle, which keeps the rank blocks
    /// visible and the player on the left.
    /// </summary>
    private static NGameMode Mode => NGameManager.sm_GameManager?.GetGameMode() ?? NGameMode.Challenge;

    /// <summary>One side of the intro: a player's leader, name and points.</summary>
    private readonly record struct Side(NCardInstance? Leader, string Name, uint Points);

    protected override void OnStart()
    {
        base.OnStart();
        if (NSceneGameRootGui.sm_Instance is { } hud)
        {
            hud.ShowGameGuiGroup(false);
            hud.DrawGameGuiGroupUnseen();
            hud.ShowDeckInfo(false, 0);
            hud.ShowTactical(false, 0);
        }
        if (Mode == NGameMode.PvPFriend)
        {
            m_MyRankInfo?.Active = false;
            m_EnemyRankInfo?.Active = false;
        }
        m_Intro = StartRoutine(UpdatePanelPvpRewardGui());
        // The intro's waits run at normal speed; OnDestroy puts back the acceleration from the
        // player's options.
        NSession.TimeScale = 1;
        // With no user the comparison with null is false, so the turn order stays hidden.
        var staff = NUserInstance.sm_Instance?.m_UserType > (UserType)4;
        m_ChallengeOrderGui.Node.Active = staff;
        if (staff)
            m_ChallengeOrderGui.UpdateOrder();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        FinishModel(m_MyLeaderPlayer, ref m_MyModelRenderer);
        FinishModel(m_EnemyLeaderPlayer, ref m_EnemyModelRenderer);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (NGameOption.sm_Instance is { } options)
            NSession.TimeScale = options.GameAcceleration();
        // The battle's opening runs as the manager's routine, because this panel is going away and
        // could not carry it.
        if (NGameManager.sm_GameManager is NRealTurnGameManager battle)
            battle.StartRoutine(battle.IntroWaveCo_BattleBeginCo(SkillPacing.FightPause));
        // Stops an intro cut short, so that it does not go on to greet or close after the panel
        // has gone.
        if (m_Intro is not null)
            StopRoutine(m_Intro);
    }

    public void OnClick_ToPvp() => NGameManager.sm_GameManager?.ChangePreStage();

    public void OnClick_ToLobby() => NGameManager.sm_GameManager?.ChangeToLobby();

    /// <summary>
    /// Shows both sides, lets the leaders greet, and closes. A side without a leader shows no figure and no labels,
    /// and the intro still closes, so that the battle begins.
    /// </summary>
    public IEnumerator UpdatePanelPvpRewardGui()
    {
        // Sides reads the league's data, so the routine yields until both instances exist.
        while (NSession.sm_Session is null || NChallengeInven.sm_Instance is null)
            yield return null;
        var league = NChallengeInven.sm_Instance;
        var (left, right) = Sides(league);

        if (left.Leader is { } leftLeader)
            ShowFigure(m_MyLeaderPlayer, leftLeader);
        if (right.Leader is { } rightLeader)
            ShowFigure(m_EnemyLeaderPlayer, rightLeader);
        ShowSide(
            left,
            m_MyLeaderCard,
            m_MyUserName,
            m_MyChallengeTierGroup,
            m_MyChallengePoint,
            m_MyChallengeEmblem,
            m_MyChallengeTier,
            m_MyChallengeTierNum
        );
        ShowSide(
            right,
            m_EnemyLeaderCard,
            m_EnemyUserName,
            m_EnemyChallengeTierGroup,
            m_EnemyChallengePoint,
            m_EnemyChallengeEmblem,
            m_EnemyChallengeTier,
            m_EnemyChallengeTierNum
        );

        if (left.Leader is not null)
        {
            // The greetings are staggered: with the default times the rival greets 1 second after
            // the player and the panel closes 2 seconds later. Without a left leader the first
            // wait is skipped.
            m_MyLeaderPlayer.Greet();
            yield return Wait.Seconds(m_IntroWaitTime);
        }
        if (right.Leader is not null)
            m_EnemyLeaderPlayer.Greet();

        // A live duel runs its loading-complete step before the closing wait starts.
        if (Mode == NGameMode.PvPManual && NGameManager.sm_GameManager is NRealTurnGameManager duel)
            yield return duel.OnPvpManualLoadingCompleteCo();
        yield return Wait.Seconds(m_CloseWaitTime);
        Close();
    }

    /// <summary>The player stands on the left; in a live duel the left is the blue team's, whoever that is.</summary>
    private static (Side Left, Side Right) Sides(NChallengeInven league)
    {
        var user = NUserInstance.sm_Instance;
        var own = new Side(user?.MasterCardInst, user?.m_NickName ?? "", league.CurrentInfo.m_PvpPoint);
        var rival = league.m_PvpEnemyInfo;
        var other = new Side(rival.m_MasterCardInst, rival.m_NickName, rival.m_PvpPoint);
        // In a live duel where the player's flag is not Blue, the player's data goes to the right,
        // so the fields named My then show the rival. In other modes the player stays on the left.
        return Mode == NGameMode.PvPManual && league.m_PvpTeamFlag != PvpTeamFlag.Blue ? (other, own) : (own, other);
    }

    private static void ShowFigure(NPlayer figure, NCardInstance leader)
    {
        // A leader without a card row is still put on show, with a null model.
        var model = leader.CardData is { } row ? AssetLoader.LoadAsset<Template>(row.GetModelPath(false, leader.IsSuccessor)) : null;
        figure.PutOnShow(new NCardInstance(leader), model);
        figure.SetRimColor(new Color(0, 0, 0, 0), includeA: true);
        figure.m_Ai.AniState_Stand(1);
    }

    private static void ShowSide(Side side, Label card, Label name, Label? group, Label? points, Sprite? emblem, Sprite? tier, Label? step)
    {
        // Without a leader just the card and name labels are emptied; points, emblem and tier are
        // left as they were.
        if (side.Leader is not { } leader)
        {
            (card.Text, name.Text) = ("", "");
            return;
        }
        card.Text = $"{leader.GetCardDesignation()} {leader.GetCardName()}";
        name.Text = RichText.Strip(side.Name);
        points?.Text = side.Points.ToString(Invariant.Culture);
        TierBadge.Show(side.Points, emblem, group, step, tier, stepOfChampion: true);
    }

    /// <summary>
    /// The battle display hidden in OnStart comes back here, at the end of the routine; OnDestroy
    /// does not restore it. The deck info and the tactical display return in a live duel alone.
    /// </summary>
    private void Close()
    {
        Node.Destroy();
        if (NSceneGameRootGui.sm_Instance is { } hud)
        {
            hud.ShowGameGuiGroup(true);
            if (Mode == NGameMode.PvPManual)
            {
                hud.ShowDeckInfo(true, 5);
                hud.ShowTactical(true, 5);
            }
        }
        NDeckManager.sm_Instance?.ShowDeckGauge(true);
    }

    /// <summary>
    /// Called every frame, since the model may not exist yet when the figure is put on show. Until
    /// it does, the call returns without setting the flag and the next frame tries again;
    /// afterwards the render queue is refreshed and the rim colour set once.
    /// </summary>
    private static void FinishModel(NPlayer figure, ref bool finished)
    {
        if (finished || !figure.ExistModel())
            return;
        finished = true;
        figure.Node.Get<NRenderQueue>()?.ReflashRenderQueue();
        figure.SetRimColor(Color.Black, includeA: false);
    }
}
