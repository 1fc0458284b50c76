/*
 * Presents a finished tutorial's reward and, on OK, asks the server to clear it. SetTutoData
 * stores the tutorial and starts the routine that fills in the label and the item at the end of
 * the frame. OK starts the clear on the session and then closes through OnClick_Close, which also
 * finishes the tutorial in the player. The battle's HUD stays hidden from OnCreate to OnDestroy.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tutorial;

/// <summary>Shows what a finished tutorial pays. Its OK sends the clear, which pays it.</summary>
public partial class NTutoRewardDlg : NGuiBase, ITutorialReward
{
    public NUpdateItemInfo? m_CurrentTutoRewardBlock;
    public Label? m_CompleteLabel;

    /// <summary>Switched on by OK; it fades the dialog away.</summary>
    public NDestory? m_CloseAutoDestruct;

    /// <summary>The clear has been sent.</summary>
    private bool m_Dirty;

    public static NTutoRewardDlg? sm_Instance => Current<NTutoRewardDlg>.Instance;

    public NTutoData? TutoData { get; private set; }

    private static NSceneGameRootGui? Battle => NSceneGameRootGui.sm_Instance;

    public void SetTutoData(NTutoData? tutorial)
    {
        TutoData = tutorial;
        StartRoutine(ShowReward());
    }

    public void OnClick_Ok()
    {
        m_CloseAutoDestruct?.Enabled = true;
        // Without a session or a player, or once m_Dirty is set, nothing is sent and the dialog
        // only closes.
        if (NSession.sm_Session is not { } session || NTutorialManagerGui.sm_Instance is not { } player || m_Dirty)
        {
            OnRecvTutorialClear();
            return;
        }
        m_Dirty = true;
        // The index is read before OnClick_Close, because finishing can drop the player's data and
        // turn TutoIndex to 0, which sends nothing.
        if (player.TutoIndex != 0)
            session.StartRoutine(session.Process_TutorialClear(player.TutoIndex));
        OnClick_Close();
    }

    public override void OnClick_Close()
    {
        NTutorialManagerGui.sm_Instance?.FinishTutorial(false);
        base.OnClick_Close();
    }

    /// <summary>The clear's answer closes the dialog at once.</summary>
    public void OnRecvTutorialClear() => OnNotify_Close();

    /// <summary>The first of the reward's lines that a tutorial's clear pays, as an item; none for a hero or a token.</summary>
    public static NItemInstance? RewardItem(NRewardData? reward)
    {
        if (reward?.m_Rewards.Find(entry => entry.m_RewardObtain == NRewardWay.TutorialClear) is not { } entry)
            return null;
        // An item entry yields just the first of its items, any other kind its currency's item;
        // without a row the result is null.
        var row =
            entry.Reposit == NRewardReposit.ItemInven
                ? entry.GetItems()?.FirstOrDefault()
                : StageRewards.CurrencyItem(entry.Reposit, withKeys: true);
        return row is null ? null : new NItemInstance(row) { m_ItemCount = entry.GetCount() };
    }

    protected override void OnCreate() => ShowBattleHud(false);

    protected override void OnDestroy()
    {
        ShowBattleHud(true);
        base.OnDestroy();
    }

    private static void ShowBattleHud(bool show)
    {
        if (Battle is not { } battle)
            return;
        battle.ShowDeckInfo(show, 0);
        battle.ShowGameGuiGroup(show);
        battle.ShowGameDragTacticalGroup(show);
        battle.ShowDeckGauge(show);
    }

    private IEnumerator ShowReward()
    {
        // TutoData is read after this wait, so a later SetTutoData in the same frame wins.
        yield return Wait.EndOfFrame;
        if (TutoData is { } tutorial)
        {
            m_CompleteLabel?.Text = NUtil.Localize("Format_Tuto_Complete", tutorial.GetTutoNameNS());
            // The block shows whenever there is a reward, even if RewardItem finds no item for it.
            m_CurrentTutoRewardBlock?.Node.Active = tutorial.m_TutoReward is not null;
            m_CurrentTutoRewardBlock?.Item_Inst = RewardItem(tutorial.m_TutoReward);
        }
        yield return null;
    }
}
