using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>The gear scene's screen: the hero's card and stats, what it wears, and the bag of gear to choose from.</summary>
public partial class NSceneHeroItemRootGui : NSceneRootGuiBase
{
    public static NSceneHeroItemRootGui? sm_Instance => Current<NSceneHeroItemRootGui>.Instance;

    public NUpdateCardInstInfo? m_NUpdateCardInstInfo;
    public NUpdateAbilityInfo? m_NUpdateAbilityInfo;
    public NItemInvenGui? m_NItemInvenGui;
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

    public void OnClick_Back() => Manager?.ChangeToPreSceneStage();

    public void OnClick_OpenRecommendItem()
    {
        if (m_RecommandItemPreFab is not null && Manager is { } manager)
            manager.PushDialog(m_RecommandItemPreFab);
    }
}
