using GameLoad;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The screen of the promote presentation: the old and the new form's cards, the new name, and the main stats with their gains.</summary>
public partial class NScenePromotePresentRootGui : NSceneRootGuiBase
{
    private const string CardPath = "bundle/gui/hero/pfHeroCardInfoGuiSmall";

    /// <summary>How much faster the presentation runs once skipped.</summary>
    private const float SkipTimeScale = 4;

    public Node[] m_wgtCard = [];
    public NUpdateCardInstInfo? m_BeforeCardInfo;
    public NUpdateCardInstInfo? m_AfterCardInfo;
    public Label? m_PromoteCardName;
    public Label? m_lbMaxLevel;
    public Label? m_lbBeforeLife,
        m_lbBeforeMana,
        m_lbBeforeAd,
        m_lbBeforeAp,
        m_lbBeforeAdDefance,
        m_lbBeforeApRegist;
    public Label? m_lbAfterLife,
        m_lbAfterMana,
        m_lbAfterAd,
        m_lbAfterAp,
        m_lbAfterAdDefance,
        m_lbAfterApRegist;
    public Label? m_lbAfterLifeAdd,
        m_lbAfterManaAdd,
        m_lbAfterAdAdd,
        m_lbAfterApAdd,
        m_lbAfterAdDefanceAdd,
        m_lbAfterApRegistAdd;
    public Node? m_guiFrame;
    public Node? m_SkipButton;

    public static NScenePromotePresentRootGui? sm_Instance => Current<NScenePromotePresentRootGui>.Instance;

    /// <summary>The six main stats of a unit: life, mana, attack, magic, armour and resistance.</summary>
    public static long[] MainStats(NAbilityBase? stats) =>
        stats is null
            ? new long[6]
            : [stats.GetLifeMax(), stats.GetManaMax(), stats.GetAdMax(), stats.GetApMax(), stats.GetArmorMax(), stats.GetResistMax()];

    public void UpdatePromotePresentRootGuiForCard(NPlayer? unit)
    {
        m_guiFrame?.Active = true;
        if (unit?.m_CardInstance is not { } promoted)
            return;
        m_AfterCardInfo?.Card_Inst = promoted;
        m_PromoteCardName?.Text = promoted.GetCardDesignation() + " " + promoted.GetCardName();
        var before = new long[6];
        var manager = NPromotePresentManager.sm_Instance;
        if (
            NDataManager.sm_Instance?.FindCardData(promoted.CardData?.m_DemoteIdx ?? 0) is { } demoted
            && m_BeforeCardInfo is { } card
            && manager?.m_MaterialPlayer is { } oldForm
        )
        {
            var old = new NCardInstance(demoted);
            card.Card_Inst = old;
            oldForm.BuildPlayerNoModel(old);
            before = MainStats(oldForm.m_Ability);
        }
        var after = MainStats(unit.m_Ability);
        Label?[] befores = [m_lbBeforeLife, m_lbBeforeMana, m_lbBeforeAd, m_lbBeforeAp, m_lbBeforeAdDefance, m_lbBeforeApRegist];
        Label?[] afters = [m_lbAfterLife, m_lbAfterMana, m_lbAfterAd, m_lbAfterAp, m_lbAfterAdDefance, m_lbAfterApRegist];
        Label?[] gains = [m_lbAfterLifeAdd, m_lbAfterManaAdd, m_lbAfterAdAdd, m_lbAfterApAdd, m_lbAfterAdDefanceAdd, m_lbAfterApRegistAdd];
        for (var i = 0; i < after.Length; i++)
        {
            befores[i]?.Text = before[i].ToString(Invariant.Culture);
            afters[i]?.Text = after[i].ToString(Invariant.Culture);
            gains[i]?.Text = "+" + (after[i] - before[i]).ToString(Invariant.Culture);
        }
    }

    public void SetActiveSkipButton(bool active) => m_SkipButton?.Active = active;

    public void OnClick_Skip()
    {
        NSession.TimeScale = SkipTimeScale;
        SetActiveSkipButton(false);
    }

    public void OnClick_ChangeToPreStage() => NPromotePresentManager.sm_Instance?.ChangeToPreStage();

    protected override void OnCreate()
    {
        base.OnCreate();
        var cards = m_wgtCard
            .Select(parent => NGuiMaker.AddChildByPath(CardPath, parent, CachingType.Mortality_LoadStep)?.Get<NUpdateCardInstInfo>())
            .ToList();
        cards.ForEach(card => card?.m_bShowLeader = false);
        (m_BeforeCardInfo, m_AfterCardInfo) = (cards.ElementAtOrDefault(0), cards.ElementAtOrDefault(1));
        m_guiFrame?.Active = false;
    }
}
