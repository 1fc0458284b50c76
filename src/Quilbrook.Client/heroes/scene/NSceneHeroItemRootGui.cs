using Quilbrook.App;
using Quilbrook.Items;

namespace Quilbrook.Heroes;

/// <summary>The gear scene's screen: the hero's card and stats, what it wears, and the bag of gear to choose from.</summary>
public partial class NSceneHeroItemRootGui : NSceneRootGuiBase
{
    /// <summary>The name of the bag under the screen, whose panel offers the slots an item may go to.</summary>
    private const string BagName = "NSimpleItemInvenGuiPreFab";

    public static NSceneHeroItemRootGui? sm_Instance => Current<NSceneHeroItemRootGui>.Instance;

    public NUpdateCardInstInfo? m_NUpdateCardInstInfo;
    public NUpdateAbilityInfo? m_NUpdateAbilityInfo;
    public NItemInvenGui? m_NItemInvenGui;
    public readonly List<NPanelEquipSelectGui> m_PanelEquipSelectGuiList = [];
    public Template? m_RecommandItemPreFab;

    private static NHeroItemManager? Manager => NHeroItemManager.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        Manager?.UpdatePlayer();
    }

    public void UpdateGui()
    {
        var unit = Manager?.m_HeroItemPlayer;
        var hero = unit?.m_CardInstance;
        if (m_NItemInvenGui is { } gear)
        {
            if (gear.CardInst is null)
                gear.CardInst = hero;
            gear.ReflashItemInven();
        }
        m_NUpdateCardInstInfo?.Card_Inst = hero;
        m_NUpdateAbilityInfo?.Ability = unit?.m_Ability;
    }

    /// <summary>Offers the slots of the hero that the item may go to.</summary>
    public void TryItemEquip(NItemInstance? item)
    {
        ClearPanelEquipSelectGuiList();
        if (Node.FindDescendant(BagName) is not { } bag)
        {
            Log.Info("NSceneHeroItemRootGui::NSimpleItemInvenGuiPreFab cant find.");
            return;
        }
        if (bag.Get<NItemInvenGui>()?.AddPanelEquipSelectGui(item) is not { } panel)
            return;
        panel.InitInfo(m_NUpdateCardInstInfo?.Card_Inst, item, 0);
        m_PanelEquipSelectGuiList.Add(panel);
    }

    public void ClearPanelEquipSelectGuiList()
    {
        foreach (var panel in m_PanelEquipSelectGuiList)
            panel.Node.Destroy();
        m_PanelEquipSelectGuiList.Clear();
    }

    public void OnClick_Back() => Manager?.ChangeToPreSceneStage();

    public void OnClick_OpenRecommendItem()
    {
        if (m_RecommandItemPreFab is not null && Manager is { } manager)
            manager.PushDialog(m_RecommandItemPreFab);
    }
}
