/*
 * Stages the composing of heroes: one scene plays the cut scene and swaps the old figures for the
 * result, and two others keep the camera focused on the chosen hero. In the first,
 * StartBasicCompose or StartReTryCompose places the figures and raises IsScenePresentation, and
 * ComposeDirection lowers it at its end, so stopping that routine early would leave it raised. The
 * special compose scene has a shorter routine of its own, timed by two fields.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// The battle's part of the compose scenes: the figures of the heroes being composed, and the camera that frames them.
public partial class NHeroComposeDirectionManager
{
    public required NPlayer m_MainPlayer;

    public required NPlayer m_MatPlayers;

    public NMainCamera? m_MainCamera;

    public void StartBasicCompose()
    {
        IsScenePresentation = true;
        Replay(m_CutScene_Nomal);
        // The first hero goes to the main unit and the rest to the material unit. An empty list
        // leaves the figures alone, yet the new hero is still loaded.
        if (Heroes is [var owner, .. var materials])
        {
            m_MatPlayers.Node.Active = true;
            m_MainPlayer.StandAs(owner);
            foreach (var material in materials)
                m_MatPlayers.StandAs(material);
        }
        LoadNewHero();
    }

    public void StartReTryCompose()
    {
        IsScenePresentation = true;
        Replay(m_CutScene_Retry);
        m_MatPlayers.Node.Active = false;
        if (Heroes is [var givenUp, ..])
        {
            m_MainPlayer.Node.LocalPosition = GivenUpPlace;
            m_MainPlayer.StandAs(givenUp);
        }
        LoadNewHero();
    }

    /// <summary>Runs on game time, so that the skip button hurries every wait.</summary>
    public IEnumerator ComposeDirection(float waitTime, float FadeTime)
    {
        NSceneHeroComposeDirectionGui.sm_Instance?.SetActiveSkipButton(true);
        if (FadeTime > 0)
        {
            m_MainPlayer.SetFadeModel(true, FadeTime);
            m_MatPlayers.SetFadeModel(true, FadeTime);
            yield return Wait.Seconds(FadeTime);
            m_MainPlayer.ClearModel();
            m_MatPlayers.ClearModel();
        }
        // The fade counts as part of the wait: with a wait of 3 and a fade of 1, this waits 2
        // more. A fade longer than the wait adds nothing.
        if (waitTime > 0)
            yield return Wait.Seconds(Math.Max(waitTime - FadeTime, 0));
        // Needed even after the block above, because without a fade the old figure still stands
        // here. The same unit shows the result, so its fade has to go as well.
        m_MainPlayer.ClearModel();
        m_MainPlayer.ClearFade();
        // Read only after the waits. Without a selected hero the place stays empty, but the result
        // dialog is still asked for.
        if (NCardTroopInven.SelectedHero is { } hero)
        {
            // A retry has left this unit at GivenUpPlace, so it is moved before the result stands
            // on it.
            m_MainPlayer.Node.LocalPosition = ResultPlace;
            m_MainPlayer.StandAs(hero);
            m_MainPlayer.m_Ai.AniState_Social(NConstants.sm_Instance?.Social_Intro ?? 1);
        }
        NSceneHeroComposeDirectionGui.sm_Instance?.SetActiveSkipButton(false);
        NSession.TimeScale = 1;
        InitComposeInfo(m_MainPlayer);
        if (m_MainCamera is not null && m_EndCamPos is not null && m_EndCamTar is not null)
            m_MainCamera.SetCameraMove(m_EndCamPos.Position, m_EndCamTar.Position);
        NNotice.Show("Label_Reborn_Success");
        IsScenePresentation = false;
        yield return null;
    }

    public void InitComposeInfo(NPlayer composePlayer) =>
        PushDialog(ResultDlgPath, CachingType.Mortality_LoadStep)?.Get<NComposeResultDlg>()?.UpdateComposeResultCard(composePlayer);
}

public partial class NHeroComposeManager
{
    public required NPlayer m_SelectCharacter;

    public required NPlayer m_MaterialCharacter;

    public NMainCamera? m_MainCamera;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_MainCamera is not null && m_SelectCharacter.m_CardInstance is not null)
            m_MainCamera.SetDofDist(Vector3.Distance(m_MainCamera.Node.Position, m_SelectCharacter.GetHitPosition()));
    }
}

public partial class NHeroSpecialComposeManager
{
    public required NPlayer m_SelectCharacter;

    public NMainCamera? m_MainCamera;

    /// <summary>The effect shows, the slots empty, and the recipe is drawn again with what is now held.</summary>
    public IEnumerator ComposeDirectionCo()
    {
        Screen?.SetDirectionEffect(true);
        yield return Wait.Seconds(m_fDisableIconTime);
        Screen?.InitMaterial();
        // Both times count from the start of the effect: with icons at 1 and the end at 3, this
        // waits 2. The end time should therefore not be the smaller one.
        yield return Wait.Seconds(m_fEffectEndTime - m_fDisableIconTime);
        m_SelectCharacter.RecoverShader();
        NNotice.Show("Label_SpecialReborn_Success");
        Screen?.SetDirectionEffect(false);
        Screen?.SetSelectCard(Screen.SelectCardData);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_MainCamera is not null && m_SelectCharacter.m_CardInstance is not null)
            m_MainCamera.SetDofDist(Vector3.Distance(m_MainCamera.Node.Position, m_SelectCharacter.GetHitPosition()));
    }
}
