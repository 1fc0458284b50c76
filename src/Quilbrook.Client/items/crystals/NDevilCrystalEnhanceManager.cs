using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Items;

/// <summary>The scene where a devil crystal grows by taking in another of its kind and level.</summary>
public partial class NDevilCrystalEnhanceManager : NManagerBase
{
    public const string RootGui_Path = "bundle/gui/devilcrystal/NSceneDevilCrystalEnhanceRootGui";

    public NCardInstance? m_CardInstance;
    public NItemInstance? m_ItemInstance;

    public static NDevilCrystalEnhanceManager? sm_Instance => Current<NDevilCrystalEnhanceManager>.Instance;

    protected override string DefaultMainGui => RootGui_Path;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_DevilCrystalEnhance);
        base.OnStart();
        StartRoutine(SetUp());
    }

    public override void OnBackKey() => ChangeToPrep();

    public void ChangeToPrep()
    {
        if (!IsScreenFadePresent())
            ChangeToPoppedStage();
    }

    /// <summary>Stands the hero on the scene's stand.</summary>
    private partial void StandHero(NCardInstance hero);

    /// <summary>What the hero on the stand brings to its crystal's skill.</summary>
    internal partial ISkillFigures HeroFigures { get; }

    /// <summary>The crystal of the bag that was chosen, or else the one that the chosen hero wears.</summary>
    private IEnumerator SetUp()
    {
        yield return null;
        var session = NSession.sm_Session;
        m_ItemInstance = NItemInven.sm_Instance?.FindItemInst(session?.m_SelectItemGuid);
        if (m_ItemInstance is null && NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(session?.m_SelectCardGuid) is { } hero)
        {
            m_CardInstance = hero;
            m_ItemInstance = hero.GetEquipItem(NItemType.DevilCrystal);
            StandHero(hero);
        }
        NSceneDevilCrystalEnhanceRootGui.sm_Instance?.UpdateGui();
    }
}
