using Quilbrook.App;

namespace Quilbrook.Battle;

// Showing and hiding the screen's parts, and the panels of the battle's states.
public partial class NSceneGameRootGui
{
    private const float FrameRetry = 0.1f;
    private const float ComebackRetry = 0.2f;

    public Node? m_DeckInfoFrame;
    public Node? m_TacticalFrame;

    private bool m_ShowDeckInfoFrame;
    private bool m_ShowTacticalFrame;

    /// <summary>Seconds until the two frames come back after a skill's show.</summary>
    private float m_GameDeckInfoHideUpTime;

    private static bool IsStageTaken => BattleStatus.IsUltimatePlaying || Tactics is { m_TacticalMode: not NTacticalMode.Select_None };

    public void ShowGameGuiGroup(bool show) => m_GameGuiGroup?.Active = show;

    /// <summary>Has the pictures of the hidden controls drawn while the battle loads, for the frame that shows them again.</summary>
    public void DrawGameGuiGroupUnseen()
    {
        if (m_GameGuiGroup is { } group)
            Graphic.DrawArtUnseenWithin(group);
    }

    public void ShowGameDragTacticalGroup(bool show) => m_GameDragTacticalGroup?.Active = show;

    public void ShowGameAllGui(bool show) => ShowTogether(show, m_GameStepGroup, m_GameGuiGroup, m_TacticalFrame, m_DeckInfoFrame);

    public void ShowGameTopGui(bool show) => ShowTogether(show, m_GameStepGroup, m_GameGuiGroupRight, m_DeckInfoFrame);

    public void ShowDeckGauge(bool show)
    {
        foreach (var side in BattleStatus.Sides)
            side.ShowDeckGauge(show);
    }

    public void ShowDeckInfo(bool show, float delay) => StartRoutine(ShowDeckInfoCo(show, delay));

    public void ShowTactical(bool show, float delay) => StartRoutine(ShowTacticaslCo(show, delay));

    /// <summary>Clears the bottom of the screen for a while.</summary>
    public void GameDeckInfoHideUp(float duration)
    {
        ShowFrames(false);
        m_GameDeckInfoHideUpTime = duration;
    }

    public void FadeOutAfterDestroy() => Node.GetAll<TweenAlpha>().ForEach(fade => fade.Enabled = true);

    public void ClearGameGui()
    {
        if (m_GameStepGroup is null)
            Log.Info("NSceneGameRootGui::ClearGameGui::m_GameStepGroup is null.");
        else
            NUtil.DestroyChildren(m_GameStepGroup);
    }

    public Node? SetGameGui(Template? guiRes)
    {
        ClearGameGui();
        return Filled(AddPanel(guiRes, nameof(SetGameGui)));
    }

    public Node? AddGameGui(Template? guiRes) => Filled(AddPanel(guiRes, nameof(AddGameGui)));

    /// <summary>Adds a panel without having it fill in its texts.</summary>
    public Node? AddGameGui(string guiPath)
    {
        var template = BattleEffects.Load(guiPath);
        if (template is null)
            Log.Info($"not exist {guiPath}");
        return AddPanel(template, nameof(AddGameGui));
    }

    private static Node? Filled(Node? panel)
    {
        panel?.Get<NPanelGuiBase>()?.UpdatePanelGuiText();
        return panel;
    }

    // The groups one by one: a span of them, built in place, compiled its helper on first use in a battle.
    private static void ShowTogether(bool show, Node? first, Node? second, Node? third, Node? fourth = null)
    {
        first?.Active = show;
        second?.Active = show;
        third?.Active = show;
        fourth?.Active = show;
        if (!show)
            Dialogs.Dismiss<NWavePurposeGui>();
        foreach (var side in BattleStatus.Sides)
            side.m_PlayerList.ForEach(record => record.m_VitalGauge.Live?.Node.Active = show && record.m_ShowVitalGauge);
    }

    private Node? AddPanel(Template? template, string caller)
    {
        if (template is not null && m_GameStepGroup is not null)
            return NGuiBase.AddChild(m_GameStepGroup, template);
        Log.Info($"NSceneGameRootGui::{caller}::{(template is null ? "guiRes" : nameof(m_GameStepGroup))} is null.");
        return null;
    }

    private IEnumerator ShowDeckInfoCo(bool show, float delay)
    {
        if (show == m_ShowDeckInfoFrame)
            yield break;
        m_ShowDeckInfoFrame = show;
        if (delay > 0)
            yield return Wait.Seconds(delay);
        while (show && IsStageTaken)
            yield return Wait.Seconds(FrameRetry);

        // Heroes gain levels between the waves.
        m_DeckInfoGuiList.ForEach(panel => panel.UpdateLevel(0));

        // A request that came during the wait has the last word.
        Fade(m_DeckInfoFrame, m_ShowDeckInfoFrame);
    }

    private IEnumerator ShowTacticaslCo(bool show, float delay)
    {
        if (show == m_ShowTacticalFrame)
            yield break;
        m_ShowTacticalFrame = show;
        if (delay > 0)
            yield return Wait.Seconds(delay);
        Fade(m_TacticalFrame, m_ShowTacticalFrame);
        if (m_ShowGameGui)
            Tactics?.m_TacticalDenote?.Active = m_ShowTacticalFrame;
    }

    private void Fade(Node? frame, bool show)
    {
        if (m_ShowGameGui)
            frame?.Active = true;
        frame?.Get<TweenAlpha>()?.PlayTo(show ? 1 : 0);
    }

    private void ShowFrames(bool show)
    {
        ShowDeckInfo(show, 0);
        ShowTactical(show, 0);
    }

    private void AwaitDeckComeback()
    {
        if (m_GameDeckInfoHideUpTime <= 0)
            return;
        m_GameDeckInfoHideUpTime = Math.Max(m_GameDeckInfoHideUpTime - Clock.Delta, 0);
        if (m_GameDeckInfoHideUpTime > 0 || Tactics is null || !BattleStatus.IsFighting)
            return;
        if (IsStageTaken)
            m_GameDeckInfoHideUpTime = ComebackRetry;
        else
            ShowFrames(true);
    }
}
