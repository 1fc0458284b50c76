/*
 * Builds the two hero cards of the presentation when the screen is created, and passes on its
 * buttons' clicks. OnCreate fills the parents in m_wgtCard, keeps the results as the before and
 * after cards, and hides the frame. Skipping only raises the session's time scale, while leaving
 * goes through the present manager.
 */
using GameLoad;
using Quilbrook.App;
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

    public void SetActiveSkipButton(bool active) => m_SkipButton?.Active = active;

    public void OnClick_Skip()
    {
        // The scale belongs to the session and not to this screen; hiding the button afterwards
        // keeps a skip from being asked for twice.
        NSession.TimeScale = SkipTimeScale;
        SetActiveSkipButton(false);
    }

    public void OnClick_ChangeToPreStage() => NPromotePresentManager.sm_Instance?.ChangeToPreStage();

    protected override void OnCreate()
    {
        base.OnCreate();
        // Order matters: node 0 takes the old form and node 1 the new. A card that fails to load
        // stays in the list as null, so the other keeps its place.
        var cards = m_wgtCard
            .Select(parent => NGuiMaker.AddChildByPath(CardPath, parent, CachingType.Mortality_LoadStep)?.Get<NUpdateCardInstInfo>())
            .ToList();
        cards.ForEach(card => card?.m_bShowLeader = false);
        (m_BeforeCardInfo, m_AfterCardInfo) = (cards.ElementAtOrDefault(0), cards.ElementAtOrDefault(1));
        m_guiFrame?.Active = false;
    }
}
