/*
 * Puts a hero's figure on the result screen and poses it by the outcome. OnEnable calls SetPlayer,
 * which starts BuildPlayer only for the death temple's scene and the modes it lists. OnFrame then
 * waits for the model and finishes its look once.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NGameMode;

namespace Quilbrook.Battle;

/// <summary>The player's leader on a result screen: greeting after a win, dazed after a loss.</summary>
public partial class NVictoryOrDefeatDirectGui : Component
{
    public required NPlayer m_GuiPlayer;

    private bool m_MyModelRenderer;

    private static bool IsInSurvivalScene => !BattleStatus.Exists && NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Survival;

    /// <summary>Modes that are played for points have no losers.</summary>
    private static bool IsVictory =>
        IsInSurvivalScene
        || BattleStatus.Mode is Raid or Event_Raid or DeathTemple
        || NStageInstance.sm_Instance?.ResultGameData.m_Success != false;

    public void SetPlayer()
    {
        // The survival scene is checked first, whatever the mode says. A mode that is not listed
        // gives null, and no figure is built.
        TroopType? deck = BattleStatus.Mode switch
        {
            _ when IsInSurvivalScene => TroopType.Troop_DeathTemple,
            CrystalDungeon
            or Invade
            or GuildWar
            or DeathTemple
            or Challenge
            or Raid
            or PvPFriend
            or RoadTrial
            or Arena
            or Event_Raid
            or PvPManual => TroopType.Troop_Invade,
            _ => null,
        };
        // The user's master card comes first; the first card of the troop's deck is used only if
        // there is none.
        if (deck is { } troop)
            StartRoutine(
                BuildPlayer(
                    NUserInstance.sm_Instance?.MasterCardInst
                        ?? NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardArray(troop).FirstOrDefault()
                )
            );
    }

    public IEnumerator BuildPlayer(NCardInstance? card_instance)
    {
        // No card, or a card without its data row, leaves the figure as it is.
        if (card_instance is not { CardData: { } row })
            yield break;
        var victory = IsVictory;
        // The outcome also picks the model: isGame is true only after a loss.
        m_GuiPlayer.PutOnShow(row, IAssetSource.Current.LoadAsset<Template>(row.GetModelPath(isGame: !victory, card_instance.IsSuccessor)));
        if (victory)
            m_GuiPlayer.Greet();
        else
        {
            m_GuiPlayer.Node.LocalEuler = new Vector3(0, 90, 0);
            m_GuiPlayer.m_Ai.AniState_Stun(true);
        }
    }

    protected override void OnEnable() => SetPlayer();

    protected override void OnFrame()
    {
        // The model may not exist yet when BuildPlayer ends, so this is tried each frame until it
        // does.
        if (m_MyModelRenderer || !m_GuiPlayer.ExistModel())
            return;
        m_MyModelRenderer = true;
        m_GuiPlayer.Node.Get<NRenderQueue>()?.ReflashRenderQueue();
        m_GuiPlayer.SetRimColor(Color.Black, includeA: false);
    }
}
