/*
 * Shows the outcome of a battle against another player and, in a second component, the player's
 * leader. Set_Result is the entry: it clears other panels away, writes the points and trophies,
 * then starts the reward list and Set_Next as routines. Set_Next plays the tier effect and ends by
 * showing the buttons, without which OnClick_RewardNext does nothing. Two sources feed the texts:
 * the battle's result, which holds the change, and the league record, which holds the current
 * total.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>
/// The end of a battle against another player: won or lost, the points gained, the tier reached and the points to the next,
/// the streak, the trophies, a warning before a fall, and the tier's effect.
/// </summary>
public partial class NPanelChallengerRewardGui : NPanelRewardGui
{
    /// <summary>Losses in a row at the bottom of a tier after which the next one may drop it.</summary>
    private const int DemotionWarningLosses = 4;

    public Sprite? m_GroupEmblem;
    public Label? m_TierNum;
    public Label? m_TierName;
    public Node? m_PvpWin;
    public Node? m_PvpLose;
    public Label? m_PvpLastPoint;
    public NUINumberCounter? m_PvpAddPoint;
    public Label? m_NextGradeRemainPoint;
    public Label? m_PvpSerialWin;
    public Node? m_BgPvpWin;
    public Node? m_BgPvpLose;
    public Label? m_HonorPoint;
    public Label? m_TrophyCount;
    public Label? m_TrophyBonus;
    public Node? m_Degradation;
    public Node? m_RewardInfo;
    public SoundClip? m_WinSound;
    public SoundClip? m_LoseSound;

    /// <summary>
    /// Null when there is no league store; readers then fall back to 0 points and streaks of 0.
    /// </summary>
    private static NPvpInfo? Record => NChallengeInven.sm_Instance?.CurrentInfo;

    /// <summary>
    /// A friendly duel hides the reward info and makes Set_Next go straight to the buttons.
    /// </summary>
    private static bool IsFriendly => BattleStatus.Mode == NGameMode.PvPFriend;

    public override void Set_Result()
    {
        NPanelChallengeIntroGui.sm_Instance?.Node.Destroy();
        NPanelGameClearGui.sm_Instance?.OnClick_Close();
        NGameManager.sm_GameManager?.m_MainCamera?.Node.Active = false;
        if (IsFriendly)
            m_RewardInfo?.Active = false;
        NAudioManager.sm_Instance?.PlayMusic(Result?.m_Success == true ? m_WinSound : m_LoseSound);
        Set_GameTimerGui();
        Set_PvpPointGui();
        ShowTrophies();
        // Neither routine waits for the other, so Set_Next may show the buttons while the list is
        // still being filled.
        StartRoutine(Set_RewardListGui());
        StartRoutine(Set_Next());
    }

    public void Set_PvpPointGui()
    {
        // The comparison with true makes a missing result count as a loss, so one side of each
        // won/lost pair is on and the other off.
        var won = Result?.m_Success == true;
        m_PvpWin?.Active = won;
        m_BgPvpWin?.Active = won;
        m_PvpLose?.Active = !won;
        m_BgPvpLose?.Active = !won;
        var points = Record?.m_PvpPoint ?? 0;
        var gained = Result?.PvpLastGetPoint ?? 0;
        m_PvpLastPoint?.Text = points.ToString(Invariant.Culture);
        // Only a gain needs a prefix, since a negative number brings its own minus sign. Zero
        // stays white and bare.
        if (m_PvpAddPoint is { } counter)
        {
            (counter.m_Bracket, counter.m_Prefix) = (true, gained > 0 ? "+" : "");
            counter
                .Label
                ?.Color =
                    gained > 0 ? GoodColor
                    : gained < 0 ? BadColor
                    : Color.White;
            counter.SetText("0");
            counter.Number = gained;
        }

        // The tier and group returned here also drive the remaining points and the warning below,
        // so badge and texts rest on the same total.
        var (tier, group) = TierBadge.Show(points, m_GroupEmblem, m_TierName, m_TierNum, stepOfChampion: true);
        m_NextGradeRemainPoint?.Text = RemainingText(tier, points);
        m_PvpSerialWin?.Text = (Record?.m_SuccessiveWinCount ?? 0).ToString(Invariant.Culture);
        // If a tier starts at 1200 points, a player with 1200 and four losses in a row is warned;
        // with 1201 points, or three losses, the node stays hidden.
        m_Degradation?.Active = WarnsOfDemotion(tier, group, points, Record?.m_SuccessiveLoseCount ?? 0);
    }

    /// <summary>The points still missing to the next tier; none above the Champion.</summary>
    public static string RemainingText(Tier tier, uint points) =>
        tier >= Tier.Champion
            ? "-"
            : Math.Max(0, (NDataManager.sm_Instance?.FindPvpLpPointForTier(tier + 1) ?? 0) - points).ToString(Invariant.Culture);

    /// <summary>At the bottom of a tier above the lowest, after four losses in a row, the next loss may drop it.</summary>
    public static bool WarnsOfDemotion(Tier tier, TierGroup group, uint points, uint lossStreak) =>
        tier >= Tier.Brons_4
        && group >= TierGroup.Brons
        && points <= (NDataManager.sm_Instance?.FindPvpLpPointForTier(tier) ?? 0)
        && lossStreak >= DemotionWarningLosses;

    /// <summary>
    /// Each way out shows the buttons first, and a new early exit must do so too, or the player
    /// cannot leave through OnClick_RewardNext.
    /// </summary>
    public override IEnumerator Set_Next()
    {
        if (IsFriendly || NStageInstance.sm_Instance?.ResultGameData is not { } result || NChallengeInven.sm_Instance is not { } league)
        {
            SetActive_ButtonContainer(true);
            yield break;
        }
        // The tier from the result's PvpLastPoint is compared with the tier of the record's
        // current points; a difference means the battle moved the player.
        var points = Record?.m_PvpPoint ?? 0;
        var (last, tier, group) = (
            NDataManager.FindPvpTierByLP(result.PvpLastPoint),
            NDataManager.FindPvpTierByLP(points),
            NDataManager.FindPvpTierGroupByLP(points)
        );
        if (tier < Tier.Brons_5 || group < TierGroup.Brons)
        {
            SetActive_ButtonContainer(true);
            yield break;
        }
        // The pause applies only to a changed tier; otherwise the effect starts at once.
        if (last != tier)
            yield return Wait.Seconds(m_WaitNextView);
        StartRoutine(league.PlayTierEffect(0, true));
        // A first entry adds a second pause, so after a tier change the notice comes two waits in,
        // while the effect started above runs on its own.
        if (result.IsFistTierGroupJoin)
        {
            yield return Wait.Seconds(m_WaitNextView);
            var name = NPvpInfo.TierName(group, tier);
            var text = NUtil.Localize("FormatFirstTierGroupJoin", name);
            // An empty translation falls back to the bare tier name, so the notice is not blank.
            NNotice.OpenNotice(text == "" ? name : text);
        }
        SetActive_ButtonContainer(true);
    }

    public override void OnClick_RewardNext()
    {
        if (m_ButtonContainer is { IsShown: true })
            NGameManager.sm_GameManager?.ChangePreStage();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Leaving the result screen also ends a live duel's connection if it is still up.
        if (NetPvpManager.sm_Instance is { IsConnect: true } duel)
            duel.Disconnect();
    }

    private void ShowTrophies()
    {
        if (NStageInstance.sm_Instance?.ResultGameData is not { } result || NUserInstance.sm_Instance is not { } user)
            return;
        // The gain is the honor held now less the honor in the result, so it shows only once the
        // user's honor is updated. 150 now and 120 before gives +30; the signed cast and the floor
        // turn a drop into +0 instead of a wrapped number.
        m_HonorPoint?.Text = $"{user.Honor}([00FF00FF]+{Math.Max(0, (long)user.Honor - result.HonorLastPoint)})";
        m_TrophyCount?.Text = result.LastTrophy.ToString(Invariant.Culture);
        m_TrophyBonus?.Text = NUtil.Localize("Pvp_WinningStreak_Bonus", result.LastBonusTrophy);
        m_TrophyBonus?.Node.Active = result.LastBonusTrophy > 0;
    }

    private static readonly Color GoodColor = new(0.42f, 0.84f, 0.42f);
    private static readonly Color BadColor = new(0.85f, 0.34f, 0.31f);
}

/// <summary>The player's leader on the result screen, with the ways back to the league and to the lobby.</summary>
public partial class NPanelChallengeRewardGui : Component
{
    public required NPlayer m_ResultPlayer;

    protected override void OnStart()
    {
        NSceneGameRootGui.sm_Instance?.ShowGameGuiGroup(false);
        // Without a leader, or with one that lacks card data, the figure is left as it is.
        if (NUserInstance.sm_Instance?.MasterCardInst is { CardData: { } row } leader)
            m_ResultPlayer.PutOnShow(
                new NCardInstance(leader),
                AssetLoader.LoadAsset<Template>(row.GetModelPath(true, leader.IsSuccessor))
            );
    }

    public void OnClick_ToPvp() => NGameManager.sm_GameManager?.ChangePreStage();

    public void OnClick_ToLobby() => NGameManager.sm_GameManager?.ChangeToLobby();
}
