using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>
/// The league's deck scenes, the league's and the live duel's, beside the hero screen that they show: the way back, and
/// the hero sale and seal dialogs with the sale's reward.
/// </summary>
public partial class NSceneChallengeDeckRootGui : NSceneRootGuiBase
{
    public Template? m_HeroSellPrefab;
    public Template? m_HeroSealPrefab;
    public Template? m_HeroSealRewardGui;
    public Template? m_HeroSellRewardGui;

    public static NSceneChallengeDeckRootGui? sm_Instance => Current<NSceneChallengeDeckRootGui>.Instance;

    /// <summary>The deck manager of the league, else of the live duel.</summary>
    private static NRtHeroManager? DeckManager =>
        (NRtHeroManager?)NChallengeDeckManager.sm_ChallengeDeckInst ?? NChallengeManualDeckManager.sm_ChallengeDeckInst;

    public void OnClick_PreStage() => DeckManager?.ChangeToPreStage();

    public void OnClick_OpenHeroSellDlg()
    {
        if (m_HeroSellPrefab is not null)
            DeckManager?.PushDialog(m_HeroSellPrefab);
    }

    public void OnClick_OpenHeroSealDlg()
    {
        if (m_HeroSealPrefab is not null)
            DeckManager?.PushDialog(m_HeroSealPrefab);
    }

    public void OpenSellRewardGui(long oldGold, long newGold)
    {
        if (m_HeroSellRewardGui is not null && NHeroManager.sm_Instance is { } heroes)
            heroes.PushDialog(m_HeroSellRewardGui)?.Get<NSellRewardGui>()?.UpdateSellItemResult(oldGold, newGold);
    }
}

/// <summary>The league's deck panel, which edits the live duel's deck while that mode is the current one.</summary>
public partial class NChallengeDeckInfoGui : NHeroDeckInfoGui
{
    public override TroopType GetTroopType() => NChallengeInven.CurrentTroopType;
}
