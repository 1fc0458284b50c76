/*
 * Adds the practice buttons to the battle screen. Picking enemies, resetting and copying the
 * enemy's team are refused with a log line while an ultimate skill plays; otherwise Prepare leaves
 * tactical mode and cancels a pending skill. Reset and copy then clear the running totals through
 * Restart and let the practice manager's SpawnInitCo bring both sides back.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The practice battle's screen: besides the battle's own, the buttons to pick enemies, reset, copy their team, and see the stats.</summary>
public partial class NScenePracticeRootGui : NSceneGameRootGui
{
    private const string AbilityDlg_Path = "bundle/gui/practice/NPanelDeckAbilityGuiDlg";

    private static NPracticeManager? Practice => NPracticeManager.sm_Instance;

    public void OnClick_OpenPracticeTaget()
    {
        if (Refuses("Message_Pratice_Doing_UltimateSkill"))
            return;
        Prepare();
        Practice?.OpenPracticeTagetPickDlg();
    }

    public void OnClick_InitPractical()
    {
        // The refusal is tested first, so its log line is written whether or not a practice
        // manager exists.
        if (Refuses("GameLog_008") || Practice is not { } practice)
            return;
        Prepare();
        Restart(practice);
        NTacticalSystemGui.sm_Instance?.InitTacticalPoint();
        NCineConfig.sm_Instance?.m_SpawnRoot?.DestroyChildren();
        practice.StartRoutine(practice.SpawnInitCo());
    }

    /// <summary>The player's side becomes a copy of the enemy's team, each hero row once.</summary>
    public void OnClick_TeamMath()
    {
        if (Refuses("GameLog_008") || Practice is not { } practice || NSession.sm_Session is not { } session)
            return;
        Prepare();
        Restart(practice);
        var troopNo = NCardTroopInven.sm_Instance?.GetTroopsNo(TroopType.Troop_Base) ?? NTroopsNo.TroopsNo_1;
        // The player's list is emptied and refilled before the respawn begins, as that works with
        // the session's list.
        session.m_SelectCardInstList.Clear();
        foreach (var enemy in practice.m_EnemyDeckList)
        {
            // Compared by table row: two enemies of the same row give the player one hero, in the
            // first one's slot.
            if (session.m_SelectCardInstList.Exists(hero => hero.CardData == enemy.CardData))
                continue;
            var copy = new NCardInstance(enemy);
            copy.SetDeckSlotPos(TroopType.Troop_Base, troopNo, enemy.GetDeckSlotPos(TroopType.Troop_Base, troopNo));
            session.m_SelectCardInstList.Add(copy);
        }
        practice.StartRoutine(practice.SpawnInitCo());
    }

    public override void OnClick_OpenAbilityInfo()
    {
        // Opened only if no such dialog is there yet, so repeated clicks do not stack it.
        if (Current<NPanelDeckAbilityGuiDlg>.Instance is null)
            Practice?.PushDialog(AbilityDlg_Path, CachingType.Mortality_LoadStep);
    }

    /// <summary>An ultimate skill is being played, on either side.</summary>
    public bool IsUltimateSkill() => NCardManager.AllUnits.Exists(unit => unit.m_Ai?.m_LockAiTime > 0);

    /// <summary>
    /// Returns true when the click must be dropped, after logging the given text.
    /// </summary>
    private bool Refuses(string logKey)
    {
        if (!IsUltimateSkill())
            return false;
        Practice?.AddGameLog(NUtil.Localize(logKey));
        return true;
    }

    private void Prepare()
    {
        // Tactical mode is switched off before the skill is cancelled.
        if (m_TgTactical is { Value: true } tactical)
            tactical.Value = false;
        Practice?.CancelSkill();
    }

    /// <summary>
    /// Sets the play time and both sides' damage totals to zero. It spawns nothing; callers start
    /// SpawnInitCo themselves.
    /// </summary>
    private static void Restart(NPracticeManager practice)
    {
        practice.m_fPlayTime = 0;
        practice.ShowStageProb(true);
        NDeckManager.sm_Instance?.DeckTotalDamage = 0;
        NEnemyManager.sm_Instance?.DeckTotalDamage = 0;
    }
}
