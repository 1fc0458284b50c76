using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NConstantsCS.CardSacrificeDefine;

namespace Quilbrook.Heroes;

/// <summary>
/// Runs the angel altar: keeps the core and the material heroes picked, checks and sends the day's dedication, plays its
/// presentation, and shows on the altar the hero received today.
/// </summary>
public partial class NAngelAltarManager : NManagerBase, IAngelAltarScene
{
    public enum PresentStep
    {
        None,
        Start,
        Wait,
        End,
    }

    public const float EffectWaitProcTime = 0.25f;
    public const float EffectWaitWaitTime = 0.15f;

    public Node? m_CardTrans;
    public Vector3 m_InitRot;
    public Vector3 m_CompRot;
    public Node? m_Target;
    public NUpdateCardInstInfo? m_ResultCardInfo;
    public Timeline? m_StartUpCutScene;
    public Timeline? m_EffectCutScene;
    public Node? m_CamPos1;
    public Node? m_CamPos2;
    public Node? m_CamTar2;
    public float m_MatWaitDuration = 0.05f;
    public bool m_CamInit;
    public NCardInstance? m_Dummy;
    public readonly List<NCardInstance> m_MatCore = [];
    public readonly List<NCardInstance> m_MatCard = [];

    public static NAngelAltarManager? sm_Instance => Current<NAngelAltarManager>.Instance;

    public PresentStep Step { get; set; }

    public bool StepFalg { get; set; }

    public float EffectWaitTime { get; set; }

    private static List<NCardInstance>? Picks => NSession.sm_Session?.m_SelectCardInstList;

    private static bool IsOpenToday => NUserInstance.sm_Instance?.IsEixstAngelAtlarCount == true || NUserInstance.IsCommander;

    /// <summary>Picks a hero for the step that the screen shows, or puts it back; true when it was picked.</summary>
    public virtual bool TryAddMatCard(NCardInstance? hero)
    {
        if (hero is null)
            return false;
        var list = NSceneAngelAltarRootGui.sm_Instance?.SelectState == NSceneAngelAltarRootGui.AltarState.SelectMat ? m_MatCard : m_MatCore;
        if (list.Find(held => held.CardGuid == hero.CardGuid) is { } picked)
        {
            list.Remove(picked);
            Picks?.RemoveAll(held => held.CardGuid == hero.CardGuid);
            return false;
        }
        if (list.Count >= MATERIAL_CARD_COUNT)
        {
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Message_Hero_SellSelectErr_Name"), NUtil.Localize("Message_Hero_SellSelectErr"));
            return false;
        }
        list.Add(hero);
        Picks?.Add(hero);
        return true;
    }

    /// <summary>Once a day, and with all thirteen picked: the questions about the heroes, then the dedication.</summary>
    public void Dedicate()
    {
        if (NUserInstance.sm_Instance is null || Picks is not { } picks)
            return;
        if (!IsOpenToday)
            NOkMessageBox.Notify("ERROR_CARD_SACRIFICE_DAILY_COUNT");
        else if (picks.Count < MATERIAL_CORE_COUNT + MATERIAL_CARD_COUNT)
            NOkMessageBox.Notify("AngelAtlar_ShortAgeHero");
        else if (NCheck.sm_Instance?.Check_Hero_Use(picks, CheckHeroAction.AngelAtlar, this, nameof(SendPacketHeroDedicate)) != true)
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("AngelAtlar_HeroChk"),
                this,
                nameof(SendPacketHeroDedicate)
            );
    }

    /// <summary>
    /// Sends the dedication for the gold. The picks stay until the answer, so that a refused dedication can be tried again
    /// as it stands.
    /// </summary>
    public void SendPacketHeroDedicate()
    {
        if (Picks is not { Count: >= MATERIAL_CORE_COUNT + MATERIAL_CARD_COUNT } picks)
            return;
        if (!NUserInstance.CheckWealthBalance(WealthType.Gold, NEED_GOLD_FACTOR))
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
            return;
        }
        List<ulong> seqs = [.. picks.Select(hero => hero.Card_Seq)];
        NSession.Request(session => session.Process_CardSacrifice(seqs));
    }

    public void ClearMat()
    {
        m_MatCore.Clear();
        m_MatCard.Clear();
        Picks?.Clear();
    }

    public void EndEnhancePresent()
    {
        (Step, StepFalg) = (PresentStep.None, false);
        StartRoutine(PushResultDlg(0));
    }

    /// <summary>Plays the dedication's cut scene, and gives how long to wait for it.</summary>
    public float SetNextEffect()
    {
        if (m_EffectCutScene is not { } cutScene)
            return m_MatWaitDuration;
        cutScene.Play();
        return cutScene.Duration;
    }

    public void PushResultGui()
    {
        if (m_Dummy is not { } hero || IsScenePresentation)
            return;
        var dialog = Dialogs.OpenOnce<NPanelHeroDetailDlg>(NConstants.NPanelHeroDetailDlg_Path);
        if (dialog is not null && dialog.m_CardInst != hero)
            dialog.m_CardInst = hero;
    }

    /// <summary>Today's hero from the altar, as remembered on this machine.</summary>
    public bool CreateDummy()
    {
        if (NConfigManager.LastSacrificeCardIndex < 1)
            return false;
        if (NDataManager.sm_Instance?.FindCardData(NConfigManager.LastSacrificeCardIndex) is { } row)
            m_Dummy = new NCardInstance(row);
        return true;
    }

    public void ChangeToPreSceneStage()
    {
        if (!IsScreenFadePresent())
            LoadToSceneStage(NSession.sm_Session?.PopSceneStage() ?? SceneStage_Lobby);
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    private void ShowResult()
    {
        if (m_ResultCardInfo is { } card)
        {
            card.Card_Inst = m_Dummy;
            card.Node.Active = m_Dummy is not null;
        }
        m_CardTrans?.LocalRotation = Quaternion.Euler(m_Dummy is null ? m_InitRot : m_CompRot);
    }

    private static bool IsToday(DateTime time) => time.Date == NSession.TimeNow.Date;

    /// <summary>The steps of the presentation: the cut scene, a short pause, then the result.</summary>
    private void Present()
    {
        if (StepFalg)
        {
            EffectWaitTime -= Clock.Delta;
            if (EffectWaitTime > 0)
                return;
            (Step, StepFalg) = (Step + 1, false);
        }
        switch (Step)
        {
            case PresentStep.Start:
                (EffectWaitTime, StepFalg) = (SetNextEffect(), true);
                break;
            case PresentStep.Wait:
                (EffectWaitTime, StepFalg) = (EffectWaitWaitTime, true);
                break;
            default:
                EndEnhancePresent();
                break;
        }
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_AngelAltar);
        base.OnStart();
        NUserInstance.sm_Instance?.ProcessTutorial();
        Picks?.Clear();
        if (IsToday(NConfigManager.LastSacrificeTime))
            CreateDummy();
        ShowResult();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Picks?.Clear();
    }
}
