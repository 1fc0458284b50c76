/*
 * Lists the heroes of one reward as cards in a grid. Open stores the reward on the dialog and then
 * calls UpdateGui, which hides the cards already there, sorts the heroes and fills hidden cards
 * before adding new ones from the template.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Shop;

/// <summary>Every hero that a product's reward can give, the best first.</summary>
public partial class NProductLotteryViewDlg : NGuiBase
{
    public const string Key = "bundle/gui/shop/NProductLotteryViewDlg";

    public Template? m_PrefabCard;
    public Grid? m_Grid;
    public ScrollView? m_ScrollView;

    public static NProductLotteryViewDlg? sm_Instance => Current<NProductLotteryViewDlg>.Instance;

    public NRewardData? Reward_Data { get; set; }

    public static void Open(NRewardData? reward)
    {
        if (reward is null || Dialogs.OpenOnce<NProductLotteryViewDlg>(Key, CachingType.Mortality_LoadStep) is not { } dialog)
            return;
        // Must be set before UpdateGui, which reads the heroes from it.
        dialog.Reward_Data = reward;
        dialog.UpdateGui();
    }

    /// <summary>Higher grades first, then higher indexes, then by name.</summary>
    public static List<NCardData> Sorted(IEnumerable<NCardData> heroes) =>
        [
            .. heroes
                .DistinctBy(hero => hero.m_CardIndex)
                .OrderByDescending(hero => hero.m_InitGrade)
                .ThenByDescending(hero => hero.m_CardIndex)
                .ThenBy(hero => hero.GetCardNameNS(), StringComparer.CurrentCulture),
        ];

    public void UpdateGui()
    {
        if (m_Grid is not { } grid)
            return;
        // Hiding marks every card as free for the loop below. After five heroes, a reward with
        // three refills three cards and leaves two hidden.
        foreach (var card in grid.Node.Children)
            card.Active = false;
        // Leaving here, after the cards were hidden, shows an empty grid rather than the previous
        // reward's heroes.
        if (Reward_Data?.EnbaleCardList() is not { } heroes || m_PrefabCard is not { } template || NDataManager.sm_Instance is null)
            return;
        // Sorted keeps one entry for each m_CardIndex, so a hero listed twice takes one card.
        foreach (var hero in Sorted(heroes))
        {
            var card = grid.Node.Children.FirstOrDefault(child => !child.Active) ?? AddChild(grid.Node, template);
            card.Active = true;
            card.Get<NUpdateCardInstInfo>()?.Card_Data = hero;
        }
        grid.Reposition();
        m_ScrollView?.ResetPosition();
    }
}
