using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>
/// The base of the scenes in which a hero grows by consuming others: it builds the grown hero's model, remembers the hero as
/// it was before the answer and the materials that the answer took, and plays the scene's opening.
/// </summary>
public partial class NHeroDirectionManager : NManagerBase, IGrowthPresentation
{
    public Template? m_SpawnEffPrefab;
    public Timeline? m_StartUpCutScene;

    /// <summary>The owned hero, which the answer changes.</summary>
    public NCardInstance? m_TargetCardInst;

    /// <summary>A copy of the hero from before the answer.</summary>
    public NCardInstance? m_BackUpTarget;

    /// <summary>The heroes that the answer consumed, which the presentation still shows.</summary>
    public NCardInstance[]? m_BackupMaterials;

    public static NHeroDirectionManager? sm_DirectionInstance => Current<NHeroDirectionManager>.Instance;

    public NCardInstance? TargetCardInst => m_TargetCardInst;

    public virtual int BackUpMatCount => m_BackupMaterials?.Length ?? 0;

    protected static List<NCardInstance> SelectedMaterials => NSession.sm_Session?.m_SelectCardInstList ?? [];

    public virtual void ClearBackUp() => (m_BackUpTarget, m_BackupMaterials) = (null, null);

    /// <summary>Picks a hero as material, once, and stands it before the hero.</summary>
    public void AddMatPlayer(NCardInstance hero)
    {
        if (!SelectedMaterials.Contains(hero))
            SelectedMaterials.Add(hero);
        UpdateMaterialPlayers();
    }

    public void RemoveMatPlayer(NCardInstance hero)
    {
        SelectedMaterials.RemoveAll(material => material.Card_Seq == hero.Card_Seq);
        UpdateMaterialPlayers();
    }

    /// <summary>Shows a picked material; the scenes that show their materials before the answer override it.</summary>
    public virtual void SetCardInMaterialPlayer(NCardInstance hero) { }

    /// <summary>Keeps the session's picks for the presentation. Without picks the last ones stay.</summary>
    public virtual void BackUp_MaterialCards()
    {
        if (SelectedMaterials is [_, ..] picks)
            m_BackupMaterials = [.. picks];
    }

    public NCardInstance? GetMaterialCard(int index) => m_BackupMaterials?.ElementAtOrDefault(index);

    protected override void OnCreate()
    {
        base.OnCreate();
        SelectedMaterials.Clear();
        Step = EnhanceStep.None;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_StartUpCutScene?.Play();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ClearBackUp();
        SelectedMaterials.Clear();
        IAssetSource.Current.UnloadUnUsed();
        NSession.sm_Session?.m_SelectItemInstList.Clear();
    }
}
