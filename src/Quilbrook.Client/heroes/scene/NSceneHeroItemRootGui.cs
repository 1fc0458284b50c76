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

    public void OnClick_Back() => Manager?.ChangeToPreSceneStage();

    public void OnClick_OpenRecommendItem()
    {
        if (m_RecommandItemPreFab is not null && Manager is { } manager)
            manager.PushDialog(m_RecommandItemPreFab);
    }
}
