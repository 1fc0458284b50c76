/*
 * Puts the hero and its materials on the stage for four presentations and times their effects. The
 * promotion and transcendence scenes run by themselves: OnStart dresses the figures, plays the cut
 * scene and starts routines timed by its length or by a fixed fallback. The enhancement and seal
 * scenes are driven by calls, with BuildPlayers before SetNextEffect and UpdatePlayerList before
 * SealPresentBeginCo, so that the figures show their heroes when the effects play. The selected
 * heroes come from NCardTroopInven and the session.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

// The battle's part of the growth presentations: the figures of the hero and its materials, and the camera that frames
// them.
public partial class NEnhancePresentManager
{
    public NPlayer? m_MainPlayer;

    public NPlayer[]? m_MatPlayers;

    public NMainCamera? m_MainCamera;

    /// <summary>Builds the hero and one unit for each material; false when the scene has no places for materials.</summary>
    public bool BuildPlayers()
    {
        // Done before the test for places, so the hero is shown even when the result is false.
        if (m_MainPlayer is { } main && NCardTroopInven.SelectedHero is { } hero)
            main.StandAs(hero);
        if (m_MatPlayers is not { } places)
            return false;
        for (var i = 0; i < places.Length; i++)
        {
            // Places without a material are switched off: with five places and three materials,
            // indexes 3 and 4 go dark. Materials beyond the last place get no figure.
            places[i].Node.Active = i < Materials.Count;
            if (i < Materials.Count)
                places[i].StandAs(Materials[i]);
        }
        return true;
    }

    /// <summary>Consumes one material before the hero, and ends once the hero's effect has played.</summary>
    public IEnumerator SetNextEffect(int index)
    {
        if (index >= Materials.Count)
            yield break;
        if (m_MatPlayers?.ElementAtOrDefault(index) is { } material && m_DirectMat is not null)
        {
            Play(material, m_DirectMat);
            material.SetFlash(MaterialFlash, MaterialFlashTime);
            material.SetFadeModel(true, MaterialFadeTime);
        }
        // The hero's effect plays again for each material, and its timeline sets the pace; without
        // an effect or a timeline just EffectTail is waited.
        var played = m_MainPlayer is { } main && m_DirectOwner is not null ? Play(main, m_DirectOwner) : null;
        yield return Wait.Seconds((played?.Get<Timeline>()?.Duration ?? 0) + EffectTail);
    }

    private static Node? Play(NPlayer unit, Template effect)
    {
        var played = unit.m_CineHandle.PlayCine(effect, Vector3.One);
        // Lifts the effect from the unit's origin to its hit height, so that it suits figures of
        // different sizes.
        played?.LocalPosition += Vector3.Up * unit.GetHitHeight();
        return played;
    }
}

public partial class NPromotePresentManager
{
    public NPlayer? m_MainPlayer;

    /// <summary>A unit without a model, whose stats are those of the old form.</summary>
    public NPlayer? m_MaterialPlayer;

    public NMainCamera? m_MainCamera;

    public IEnumerator PromotePresent(float waitTime)
    {
        var screen = NScenePromotePresentRootGui.sm_Instance;
        // Skipping is offered during the wait and withdrawn before the figure changes.
        screen?.SetActiveSkipButton(true);
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        screen?.SetActiveSkipButton(false);
        if (m_MainPlayer is { } main)
        {
            if (NCardTroopInven.SelectedHero is { } promoted)
            {
                // Replaces the old form that OnStart put on this same figure, so the change shows
                // when the wait is over.
                main.StandAs(promoted);
                main.m_Ai.AniState_Social(NConstants.sm_Instance?.Social_Intro ?? 1);
            }
            screen?.UpdatePromotePresentRootGuiForCard(main);
        }
        if (m_MainCamera is { } camera && m_EndCamPos is { } eye && m_EndCamTar is { } target)
        {
            camera.SetCameraMove(eye.Position, target.Position);
            camera.SetNextCameraState(NCameraState.CameraState_Idle);
        }
        // Back to normal speed, whatever the time scale was during the wait.
        NSession.TimeScale = 1;
        NNotice.Show("Label_Hero_Evolution_Success");
        IsScenePresentation = false;
        yield return null;
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_PromotePresent);
        IsScenePresentation = true;
        base.OnStart();
        // The first selected instance is the hero as it was before the promotion; SelectedHero
        // supplies the new form later.
        if (m_MainPlayer is { } main && NSession.sm_Session?.m_SelectCardInstList is [var before, ..])
            main.StandAs(before);
        m_CutScene?.Play();
        StartRoutine(PromotePresent(m_CutScene?.Duration ?? PresentWithoutCutScene));
    }
}

public partial class NTranscendPresentManager
{
    public NPlayer? m_MainPlayer;

    public NPlayer? m_MatPlayers;

    public IEnumerator FadeOutMatPlayerCo(float waitTime)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        // Fades the material's figure but leaves it in place.
        m_MatPlayers?.SetFadeModel(true, MaterialFadeTime);
        yield return null;
    }

    protected override void OnStart()
    {
        IsScenePresentation = true;
        SetCurrentStage(SceneStage_TranscendPresent);
        base.OnStart();
        if (m_MainPlayer is { } main && NCardTroopInven.SelectedHero is { } hero)
            main.StandAs(hero);
        // This scene has one place, so it shows the first material and ignores the rest.
        if (m_MatPlayers is { } place && Materials is [var material, ..])
        {
            place.StandAs(material);
            place.SetFlash(MaterialFlash, MaterialFlashTime);
        }
        m_CutScene?.Play();
        // Both routines start together and run side by side: the material fades after its own
        // delay while the other waits for the cut scene's length.
        StartRoutine(FadeOutMatPlayerCo(MaterialFadeDelay));
        StartRoutine(TranscendPresent(m_CutScene?.Duration ?? PresentWithoutCutScene));
    }
}

public partial class NHeroSealPresentManager
{
    public required NPlayer m_Player;

    public void UpdatePlayerList()
    {
        if (NCardTroopInven.SelectedHero is not { } hero)
            return;
        m_Player.StandAs(hero);
    }

    public IEnumerator SealPresentBeginCo()
    {
        yield return Wait.EndOfFrame;
        // A figure that UpdatePlayerList has not given a hero is left without a pose, but the
        // effect below still appears at its position.
        if (m_Player.m_CardInstance is not null)
            m_Player.m_Ai.AniState_Stand(1);
        if (IAssetSource.Current.LoadAsset<Template>(m_SealPreFabEffPath, true, CachingType.Mortality_LoadStep) is not { } effect)
            Log.Info("NHeroSealPresentManager::SealPresentBegin find " + m_SealPreFabEffPath);
        else
            effect.Instantiate(Node).Position = m_Player.Node.Position;
        yield return null;
    }
}
