using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>
/// The base of the scenes in which a hero grows by consuming others: it builds the grown hero's model, remembers the hero as
/// it was before the answer and the materials that the answer took, and plays the scene's opening.
/// </summary>
public partial class NHeroDirectionManager : NManagerBase, IGrowthPresentation
{
    /// <summary>The unit that shows the hero being grown.</summary>
    public required NPlayer m_TargetPlayer;

    /// <summary>The units that show the materials, in the order of the picks.</summary>
    public NPlayer[] m_MaterialPlayers = [];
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

    /// <summary>Finds the session's selected hero, keeps a copy of it and builds its model.</summary>
    public virtual void Build_TargetPlayer()
    {
        if (NSession.sm_Session is null || NCardTroopInven.sm_Instance is null)
            return;
        m_TargetCardInst = NCardTroopInven.SelectedHero;
        if (m_TargetCardInst is not { } hero)
            return;
        m_BackUpTarget = new NCardInstance(hero);
        m_TargetPlayer.StandAs(hero);
    }

    public virtual void Init_MaterialPlayers()
    {
        foreach (var unit in m_MaterialPlayers)
        {
            unit.m_CardInstance = null;
            unit.ClearModel();
            unit.Node.Active = false;
        }
    }

    /// <summary>Puts the picked materials on the places before the hero, in the order of the picks.</summary>
    public void UpdateMaterialPlayers()
    {
        for (var i = 0; i < m_MaterialPlayers.Length; i++)
        {
            var (unit, hero) = (m_MaterialPlayers[i], SelectedMaterials.ElementAtOrDefault(i));
            if (hero is null)
            {
                (unit.m_CardInstance, unit.Node.Active) = (null, false);
                unit.ClearModel();
            }
            else if (unit.m_CardInstance != hero)
            {
                unit.Node.Active = true;
                unit.BuildPlayer(hero);
                unit.StandAtEase();
            }
        }
    }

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

    /// <summary>The material unit that shows that very hero; a copy of it is another hero.</summary>
    public virtual NPlayer? FindPlayerByCard(NCardInstance hero) => Array.Find(m_MaterialPlayers, unit => unit.m_CardInstance == hero);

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
