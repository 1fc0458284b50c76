/*
 * Runs two small state machines, one for fades and one for burning, which UpdateFadeModel and
 * UpdateBurnModel move on by at most one step a call. Starting either tries its first step at
 * once; later updates advance the clock, change the materials and finish. Both use the same clock
 * and duration, and a running burn turns new fades away. A fade ends with the unit shown, hidden
 * or removed, a burn with its node destroyed.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

// Two ways for a unit to go: it fades to nothing and back, or it burns away for good.
public partial class NPlayer
{
    // Each run of the fade has three steps: it starts, goes on and ends.
    private const int FadeOutStart = 1;
    private const int FadeInStart = 4;
    private const int FadeHoldStart = 7;

    private const int BurnStart = 1;
    private const int Burning = 2;
    private const int BurntOut = 3;

    /// <summary>
    /// 0 when idle, 1 to 3 fading out, 4 to 6 fading in, 7 to 9 holding.
    /// </summary>
    private int m_FadeModelStep;
    private int m_BurnModelStep;
    private float m_FadeDuration;
    private float m_FadeProcTime;
    private bool m_FadeDestroySelf;

    /// <summary>0 while no fade runs.</summary>
    public int FadeModelStep => m_FadeModelStep;

    /// <summary>Fades the unit out or in. Without a duration the fade is over when the call returns.</summary>
    public void SetFadeModel(bool fadeOut, float fadeDuraion, bool destroySelf = false)
    {
        if (m_BurnModelStep > 0)
            return;
        ClearFade();
        // Three steps at once begin, complete and end the fade. Without a model no step is taken,
        // and the fade waits at its start until an update finds one, such as the call in
        // AppendModel.
        StartFade(fadeOut ? FadeOutStart : FadeInStart, fadeDuraion, destroySelf, stepsAtOnce: fadeDuraion > 0 ? 1 : 3);
    }

    /// <summary>Keeps the see-through shader on for a while, for whoever sets the alpha.</summary>
    public void SetFadeHold(float fadeDuraion)
    {
        // With no duration, two steps leave the hold at 9, so the shader stays on until the next
        // update ends it.
        if (m_BurnModelStep == 0)
            StartFade(FadeHoldStart, fadeDuraion, destroySelf: false, stepsAtOnce: fadeDuraion > 0 ? 1 : 2);
    }

    /// <summary>
    /// Drops a fade where it stands: EndFade is skipped, so its changes to visibility and collider
    /// and a pending removal do not happen.
    /// </summary>
    public void ClearFade()
    {
        if (m_FadeModelStep == 0)
            return;
        (m_FadeModelStep, m_FadeProcTime) = (0, 0);
        RecoverShader();
    }

    public void SetFadeShader() =>
        OnceThat(
            () => HasRenderers,
            () =>
                SetShader(
                    NConfigManager.GragrapicQuality > 2
                        ? NConstants.sm_Instance?.InGame_HighTrRimSpecShader
                        : NConstants.sm_Instance?.InGame_TrRimSpecShader,
                    Shader.EffectNames
                )
        );

    /// <summary>Burns the unit away and then destroys it.</summary>
    public void SetBurnModel(float burnDuraion)
    {
        (m_BurnModelStep, m_FadeProcTime, m_FadeDuration) = (BurnStart, 0, burnDuraion);
        UpdateBurnModel();
        SetCollider(false);
    }

    private static void SetAlpha(Material material, float alpha)
    {
        var property = ColorProperty(material);
        material.SetColor(property, material.GetColor(property) with { A = alpha });
    }

    private void StartFade(int step, float seconds, bool destroySelf, int stepsAtOnce)
    {
        (m_FadeModelStep, m_FadeProcTime, m_FadeDuration, m_FadeDestroySelf) = (step, 0, seconds, destroySelf);
        for (var i = 0; i < stepsAtOnce; i++)
            UpdateFadeModel();
    }

    /// <summary>
    /// With a duration of 2 and 0.5 seconds elapsed this gives 0.25; a duration of 0 or less counts
    /// as complete, without a division.
    /// </summary>
    private float AdvanceFade() => m_FadeDuration > 0 ? Maths.Clamp01((m_FadeProcTime += NUtil.GameDeltaTime) / m_FadeDuration) : 1;

    private void UpdateFadeModel()
    {
        if (m_FadeModelStep == 0 || !ExistModel())
            return;
        // Step 5 gives stage 1 and run 4, the middle of a fade in.
        var stage = (m_FadeModelStep - 1) % 3;
        var run = m_FadeModelStep - stage;
        if (stage == 0)
            BeginFade(run);
        else if (stage == 1)
            ContinueFade(run);
        else
            EndFade(run);
    }

    private void BeginFade(int run)
    {
        // An earlier fade out may have left the models hidden, and a rising alpha alone would not
        // show them.
        if (run == FadeInStart)
            SetRenderModel(true);
        SetFadeShader();
        m_FadeModelStep++;
    }

    private void ContinueFade(int run)
    {
        var progress = AdvanceFade();
        if (run != FadeHoldStart)
        {
            foreach (var renderer in m_RendererList)
                SetAlpha(renderer.Material, run == FadeInStart ? progress : 1 - progress);
        }
        if (progress >= 1)
            m_FadeModelStep++;
    }

    private void EndFade(int run)
    {
        m_FadeModelStep = 0;
        RecoverShader();
        // A hold only borrows the shader, so effects, collider and visibility stay as they are.
        if (run == FadeHoldStart)
            return;

        var visible = run == FadeInStart;
        m_Ability.ShowBuff(visible);
        if (!visible)
            SetRenderModel(false);
        SetCollider(visible);
        if (m_FadeDestroySelf)
            LeaveQuietly();
    }

    /// <summary>Goes without dying: only the side manager hears of it.</summary>
    private void LeaveQuietly()
    {
        m_Ability.ClearBuffInstALL();
        m_Ability.FlushBuffInst();
        // Set before the notice, so that the side manager finds the unit already in this state.
        m_PlayerState = NPlayerState.Destroy;
        BattleStatus.Side(m_TeamFlag)?.OnNotify_PlayerState(this);
        DestroyGroundPlanInfo();
        Node.Destroy();
    }

    private void UpdateBurnModel()
    {
        switch (m_BurnModelStep)
        {
            case BurnStart:
                PutOnBurnMaterial();
                m_BurnModelStep = Burning;
                break;
            case Burning:
                m_BurnModelStep = Burn(AdvanceFade()) ? BurntOut : Burning;
                break;
            case BurntOut:
                SetRenderModel(false);
                m_BurnModelStep = 0;
                Node.Destroy();
                break;
        }
    }

    private void PutOnBurnMaterial()
    {
        if (NConstants.sm_Instance?.FadeMaterial is not { } ember)
            return;
        foreach (var renderer in m_RendererList.Where(renderer => !renderer.SharedMaterial.Shader.IsEffect))
        {
            // Read before the ember material goes on, since the renderer would then no longer give
            // its former texture.
            var texture = renderer.SharedMaterial.MainTexture;
            renderer.Material = ember;
            renderer.Material.MainTexture = texture;
            renderer.Material.SetColor(ColorProperty(ember), Color.White);
        }
    }

    private bool Burn(float progress)
    {
        foreach (var renderer in m_RendererList)
        {
            var material = renderer.Material;
            // Effect materials were left in place by PutOnBurnMaterial and thin out by alpha; the
            // others take a rising threshold, 0.25 a quarter of the way through.
            if (material.Shader.IsEffect)
                SetAlpha(material, 1 - progress);
            else
                material.SetFloat(material.Has(Material.SliceAmount) ? Material.SliceAmount : "_Cutoff", progress);
        }
        return progress >= 1;
    }
}
