using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

// Making the chosen recipe: the checks, the count of a stackable result, the request, and the hammer before the result.
public partial class NSceneItemMakeRootGuiV3
{
    public enum DirectStep
    {
        None,
        Start,
        End,
    }

    public Timeline? m_DirectCutscene;
    public Tween? m_HammerAni;
    public Node? m_DirectObj;
    public Template? m_ResultDlg;

    public bool m_SendDirty = true;

    public List<NetRewardData>? CombinedResultRewards { get; private set; }
    public DirectStep Step { get; private set; }
    public float DirectDuration { get; private set; }
    public bool IsCountCombine { get; private set; }
    public Node? m_ResultObj { get; private set; }

    private readonly List<NetUseMaterial> m_LastSelectNetUseMat = [];

    public bool IsPresentCut => m_DirectCutscene is { IsPlaying: true };

    private static NManagerBase? Manager => NManagerBase.sm_BaseInstance;

    public void OnClick_CraftByDiamond() => OnClick_Combine(WealthType.Diamond);

    public void OnClick_CraftByTavro() => OnClick_Combine(WealthType.Tavro);

    public void OnClick_CraftByBnb() => OnClick_Combine(WealthType.Bnb);

    public void OnClick_PrepStage() => NItemMakeManager.sm_Instance?.ChangeToPreSceneStage();

    public void SendCombineByDiamond() => TrySendCombine(WealthType.Diamond);

    public void SendCombineByTavro() => TrySendCombine(WealthType.Tavro);

    public void SendCombineByBnb() => TrySendCombine(WealthType.Bnb);

    public void AllowResend()
    {
        ClearNetUserMat();
        m_SendDirty = true;
    }

    public void ClearNetUserMat() => m_LastSelectNetUseMat.Clear();

    /// <summary>A result that stacks asks how many first; any other is made once, from the chosen pieces.</summary>
    public void OnClick_Combine(WealthType currency)
    {
        if (Manager is not { } manager || manager.ExistDialogGui() || manager.IsScreenFadePresent() || Bag is not { } bag)
            return;
        if (bag.SelectCombineData?.m_ItemData is not { } result)
            return;
        if (result.IsCountItem && result.m_ItemCountMax > 1)
        {
            IsCountCombine = true;
            decimal tokens = 0;
            if (!bag.CombineCheck(out _, out _, ref tokens, out _))
                return;
            if (NPanelItemCombineCountGui.sm_Instance is null)
            {
                manager.PushDialog(NPanelItemCombineCountGui.Key)?.Get<NPanelItemCombineCountGui>()?.Init(currency);
                return;
            }
        }
        IsCountCombine = false;
        bag.SelectCombineCnt = 1;
        SendCombine1(currency);
    }

    /// <summary>Makes one from the chosen pieces, after asking about any that were enhanced or amplified.</summary>
    public void SendCombine1(WealthType currency)
    {
        if (Bag is not { } bag || !m_SendDirty || bag.SelectCombineData is null || bag.SelectCombineCnt < 1)
            return;
        decimal tokens = 0;
        if (!bag.CombineCheck(out _, out var chosen, ref tokens, out _))
            return;
        m_LastSelectNetUseMat.Clear();
        m_LastSelectNetUseMat.AddRange(chosen);
        AskOrSend(currency);
    }

    /// <summary>
    /// Makes the count chosen in the count dialog from the smallest spendable stacks. As with chosen pieces, spending an
    /// enhanced or amplified piece is asked about first.
    /// </summary>
    public void SendCombine2(WealthType currency)
    {
        if (Bag is not { } bag || !m_SendDirty || bag.SelectCombineData is not { } recipe || bag.SelectCombineCnt < 1)
            return;
        m_LastSelectNetUseMat.Clear();
        if (recipe.GetPossible_Material(bag.SelectCombineCnt, bag.m_ItemMap, m_LastSelectNetUseMat))
            AskOrSend(currency);
        else
            NOkMessageBox.Notify("Message_HeroEvo_NeedMaterialErr");
    }

    /// <summary>Checks the balance of the currency; the token's is compared in tokens, as its price is shown.</summary>
    public void TrySendCombine(WealthType currency)
    {
        if (Bag is not { } bag || !m_SendDirty || bag.SelectCombineData is not { } recipe || m_LastSelectNetUseMat.Count == 0)
            return;
        var count = bag.SelectCombineCnt;
        if (
            currency == WealthType.Diamond
            && !NUserInstance.CheckWealthBalance(WealthType.Diamond, recipe.GetDiamondCost(count), out long _)
        )
        {
            NOkMessageBox.Show("Not enough Diamond!");
            return;
        }
        if (currency == WealthType.Tavro && !HasTokensFor(recipe.GetTavroCost(count)))
        {
            NOkMessageBox.Show("Not enough TAVRO!");
            return;
        }
        if (NSession.sm_Session is not { } session)
            return;
        m_SendDirty = false;
        session.StartRoutine(
            session.Process_ItemCombine2((uint)count, (uint)recipe.m_ItemCombineIndex, currency, [.. m_LastSelectNetUseMat])
        );
    }

    /// <summary>The answer's rewards are shown after the hammer, when there is one.</summary>
    public void OnStart_Direct(List<NetRewardData>? rewards)
    {
        Manager?.IsScenePresentation = true;
        CombinedResultRewards = rewards;
        if (m_DirectCutscene is not { } cutscene)
        {
            EndDirect();
            return;
        }
        m_HammerAni?.ResetToBeginning();
        m_DirectObj?.Active = true;
        DirectDuration = cutscene.Duration;
        cutscene.Stop();
        cutscene.Play();
        Step = DirectStep.Start;
    }

    protected override void OnFrame()
    {
        if (Step != DirectStep.Start)
            return;
        DirectDuration -= Clock.Delta;
        if (DirectDuration <= 0 && m_DirectCutscene is not { IsPlaying: true })
        {
            Step = DirectStep.End;
            EndDirect();
        }
    }

    /// <summary>A price in dollars, in tokens at the known rate. Without a rate the realm has the last word.</summary>
    private static bool HasTokensFor(decimal usd) =>
        NSession.sm_Session?.m_TavroToUSD is not { } rate || rate <= 0 || NUserInstance.CheckWealthTavro(usd / rate);

    private void AskOrSend(WealthType currency)
    {
        var developed = m_LastSelectNetUseMat.Exists(use => Bag?.FindItemInst(use.ItemSeq) is { EnhancePoint: > 0 } or { AmpPoint: > 0 });
        if (!developed)
        {
            TrySendCombine(currency);
            return;
        }
        var yes = currency switch
        {
            WealthType.Bnb => nameof(SendCombineByBnb),
            WealthType.Tavro => nameof(SendCombineByTavro),
            _ => nameof(SendCombineByDiamond),
        };
        NYNMessageBox.OpenMessageBox(NUtil.Localize("Label_Common_Notify"), NUtil.Localize("ItemCombine_EnhanceItem_UseMat"), this, yes);
    }

    private void EndDirect()
    {
        OpenResult();
        (CombinedResultRewards, Step, DirectDuration, m_SendDirty) = (null, DirectStep.None, 0, true);
        m_DirectCutscene?.Stop();
        m_DirectObj?.Active = false;
    }

    /// <summary>A potential or a count of a stack lists the rewards; a single made item has the result dialog.</summary>
    private void OpenResult()
    {
        if (CombinedResultRewards is not { } rewards || Manager is not { } manager || m_ResultDlg is null)
            return;
        var made = rewards.Find(reward => reward.RewardReposit == NRewardReposit.ItemInven) is { } line
            ? Bag?.FindItemInst(line.RewardGuid)
            : null;
        if (made?.GetItemType() == NItemType.Potential || IsCountCombine)
        {
            m_ResultObj = manager.PushDialog(NPanelCombineRewardGui.Key);
            m_ResultObj?.Get<NPanelCombineRewardGui>()?.Reward = rewards;
        }
        else
        {
            m_ResultObj = manager.PushDialog(m_ResultDlg);
            m_ResultObj?.Get<NItemCombineResultDlg>()?.Result(made);
        }
        StartRoutine(EndPresentationCo());
    }

    private IEnumerator EndPresentationCo()
    {
        while (m_ResultObj.Live is not null)
            yield return null;
        Manager?.IsScenePresentation = false;
    }
}
