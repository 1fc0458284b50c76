using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// The life gauge over each unit.
public partial class NCardManager
{
    protected const string HeroGauge = "bundle/gui/ingame/NVitalGaugePreFab.prefab";
    protected const string EnemyGauge = "bundle/gui/ingame/NEnemyVitalGaugePreFab.prefab";

    /// <summary>
    /// The templates of the gauges that the two sides of a battle of this mode attach as its fight begins, to be built while
    /// it loads: the first attaching built them in that frame, some three hundred kilobytes. A duel's come as its gauges are
    /// shown, each side's own.
    /// </summary>
    public static string[] GaugeTemplatesOf(NGameMode mode) => [HeroGauge, mode.IsDuel ? EnemyGauge : NEnemyManager.FoesGaugeOf(mode)];

    protected static bool IsBeforeDownload => NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_PatchGamePlay;

    public virtual void CreateDeckGauge(bool initActive) => m_PlayerList.ForEach(record => CreateDeckGauge(initActive, record));

    public virtual void CreateDeckGauge(bool initActive, NPlayerStateInfo? playerStateInfo)
    {
        if (playerStateInfo?.m_Player.Live is not { } unit)
            return;
        if (BattleEffects.Load(GaugeOf(unit), IsBeforeDownload) is not { } template)
            Log.Info($"CreateDeckGauge:: {HeroGauge} cant find.");
        else if (playerStateInfo.m_Death)
            playerStateInfo.m_VitalGauge.Live?.Node.Active = false;
        else
            AttachGauge(playerStateInfo, template)?.Active = initActive && MayShowGauge(playerStateInfo);
    }

    public virtual void DestroyDeckGauge() => m_PlayerList.ForEach(DestroyGauge);

    /// <summary>Fades the gauges of the standing units in or out, creating those that are missing.</summary>
    public virtual void ShowDeckGauge(bool show)
    {
        foreach (var record in m_PlayerList)
        {
            if (record.m_Death || record.m_Player.Live is not { } unit)
                continue;
            if (record.m_VitalGauge.Live is { } gauge)
            {
                gauge.Node.Active = show && MayShowGauge(record);
                gauge.ShowVitalGauge(show);
            }
            else if (show && !HasBossGauge(unit) && BattleEffects.Load(GaugeOf(unit)) is { } template)
            {
                AttachGauge(record, template);
            }
        }
    }

    /// <summary>The template of the gauge that a unit of this side wears from the fight's begin, where it wears one.</summary>
    protected virtual string? BeginGaugeOf(NPlayer unit) => GaugeOf(unit);

    /// <summary>
    /// Has the gauges that the side's units are to wear as the fight begins copied on other cores as the units come onto the
    /// field, so that the frame that begins the fight only brings the copies to life: it copied five heroes' gauges and two
    /// foes' there, some two hundred kilobytes. As many wait as the side has units to wear them, some twenty kilobytes each;
    /// what a fight leaves serves the next gauges made of the template. The icons of the buffs that the gauges show are kept
    /// ahead too, one for each wearer, which the first buff that the fight laid on a side copied for each of them, fifty
    /// kilobytes for the first, which built its tree, and seven for each after it. A boss's gauge, which one wears alone, is
    /// copied as the boss comes, where the frame in which its wave stood made it, a hundred and forty kilobytes.
    /// </summary>
    private void CopyGaugesAhead(NPlayer unit)
    {
        if (HasBossGauge(unit))
            Hud?.CopyBossVitalGaugeAhead();
        if (BeginGaugeOf(unit) is not { } gauge || BattleEffects.Load(gauge, IsBeforeDownload) is not { } template)
            return;
        var wearers = 0;
        foreach (var record in m_PlayerList)
        {
            if (record.m_Player.Live is { } other && BeginGaugeOf(other) == gauge)
                wearers++;
        }
        template.CopyAhead(wearers);
        if (template.IsBuilt)
            template.Root.GetInChildren<NVitalGauge>(includeInactive: true)?.m_Buffprefab?.KeepCopiesAhead(wearers);
    }

    /// <summary>
    /// Has the gauges that the standing units put on again as the next wave begins copied on other cores as this wave ends,
    /// as many of each as will wear it: a wave's begin replaces the gauges that the units wear by new ones, and that frame
    /// copied the heroes' five there, some hundred and thirty kilobytes.
    /// </summary>
    public void CopyGaugesAheadForNextWave()
    {
        var wearers = m_PlayerList
            .Where(static record => !record.m_Death)
            .Select(record => record.m_Player.Live is { } unit ? BeginGaugeOf(unit) : null)
            .OfType<string>()
            .CountBy(static gauge => gauge);
        foreach (var (gauge, count) in wearers)
            BattleEffects.Load(gauge, IsBeforeDownload)?.CopyAhead(count);
    }

    protected static bool HasBossGauge(NPlayer unit) =>
        Battle?.GetClassPlayer(unit) is NConstantsCS.Troops.Mob_Class_Boss or NConstantsCS.Troops.Mob_Class_Raid;

    protected static bool MayShowGauge(NPlayerStateInfo record) => BattleStatus.IsGuiShown && record.m_ShowVitalGauge;

    /// <summary>Replaces a unit's gauge by a new one.</summary>
    protected static Node? AttachGauge(NPlayerStateInfo record, Template template)
    {
        DestroyGauge(record);
        var node = Battle?.UI_Cam is { } layer ? NGuiBase.AddChild(layer, template) : null;
        record.m_VitalGauge = node?.Get<NVitalGauge>();
        record.m_VitalGauge?.SetAttachPlayer(record.m_Player);
        return node;
    }

    private static string GaugeOf(NPlayer unit) => unit.m_TeamFlag == NTeamFlag.User ? HeroGauge : EnemyGauge;

    private static void DestroyGauge(NPlayerStateInfo record)
    {
        record.m_VitalGauge.Live?.Node.Destroy();
        record.m_VitalGauge = null;
    }
}
