using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

// Colours and shaders of the models: rim light, flashes, the grey of the raised, and the way back to their own.
public partial class NPlayer
{
    /// <summary>How long a rim colour waits for a model that is still loading.</summary>
    private const int RimWaitFrames = 128;

    public readonly List<Renderer> m_RendererList = [];

    /// <summary>Shader changes for the whole side pass this unit by.</summary>
    public bool m_LockShader;
    public bool m_SkipRecoverShader;

    /// <summary>Seconds left of the flash.</summary>
    public float m_ProcTakeDamageFlash;

    private readonly List<NMtrlColorInfo> m_BackUpColorList = [];
    private readonly List<NMtrlShaderInfo> m_BackUpShaderList = [];

    public ref bool LockShader => ref m_LockShader;
    public ref bool SkipRecoverShader => ref m_SkipRecoverShader;
    public ref float ProcTakeDamageFlash => ref m_ProcTakeDamageFlash;

    private bool HasRenderers => ExistModel() && m_RendererList.Count > 0;

    /// <summary>The renderers whose shaders may be swapped: on the default layer, only those of a unit that is elsewhere.</summary>
    private IEnumerable<Renderer> Swappable =>
        m_RendererList.Where(renderer => renderer.IsAlive && (renderer.Node.Layer != 0 || Node.Layer != 0));

    public void SetRimColor(Color rimColor, bool includeA)
    {
        if (!HasRenderers)
        {
            OnceThat(() => HasRenderers, () => SetRimColor(rimColor, includeA), RimWaitFrames);
            return;
        }
        foreach (var renderer in m_RendererList)
            RimLight.Apply(renderer, rimColor, includeA);
    }

    /// <summary>Takes the present shaders as the unit's own, to which <see cref="RecoverShader"/> goes back.</summary>
    public void SetLightShader(bool recover)
    {
        m_BackUpShaderList.Clear();
        m_BackUpShaderList.AddRange(m_RendererList.Select(renderer => new NMtrlShaderInfo(renderer.Node, renderer.SharedMaterial.Shader)));
    }

    public void SetShader(string shaderName, string exceptShaderName) => SetShader(Shader.Find(shaderName), [exceptShaderName]);

    public void SetShader(Shader? shader, IReadOnlyList<string>? exceptShaderNames)
    {
        if (shader == null)
            return;
        foreach (var renderer in Swappable)
            if (exceptShaderNames?.Contains(renderer.SharedMaterial.Shader.Name) != true)
                renderer.Material.Shader = shader;
    }

    public void RecoverShader()
    {
        if (m_SkipRecoverShader)
            return;
        foreach (var renderer in m_RendererList)
            if (m_BackUpShaderList.Find(backup => backup.m_BackUpObj == renderer.Node) is { } own)
                renderer.Material.Shader = own.m_BackUpShader;
    }

    public void RecoverColor()
    {
        foreach (var renderer in m_RendererList)
            renderer.Material.Color = m_BackUpColorList.Find(backup => backup.m_BackUpObj == renderer.Node)?.m_BackUpColor ?? Color.White;
    }

    public void SetFlash(Color flashColor, float flashTime)
    {
        if (NGameManager.sm_GameManager?.IsFadeScene() == true)
            return;
        m_ProcTakeDamageFlash = flashTime;
        foreach (var renderer in m_RendererList)
            renderer.Material.Color = flashColor;
    }

    /// <summary>Drains the unit of colour, as soon as it has a model.</summary>
    public void SetGrayShader() => OnceThat(() => m_bRenderCheck, StartGrayShader);

    public void StartGrayShader()
    {
        if (NConstants.sm_Instance is not { } looks)
            return;
        foreach (var material in Swappable.Select(renderer => renderer.Material))
        {
            var own = material.Shader;
            var grey =
                own == looks.InGame_HighRimSpec || own == looks.InGame_RimSpec ? looks.InGame_HighGrayRimSpec
                : own == looks.InGame_HighRimSpecCut || own == looks.InGame_RimSpecCut ? looks.InGame_HighGrayRimSpecCut
                : own == looks.InGame_HighTrRimSpecShader ? looks.InGame_HighGrayTrRimSpecShader
                : null;
            material.Shader = grey ?? own;
        }
    }

    /// <summary>The property that holds a material's colour: lit surfaces and effects name it differently.</summary>
    private static string ColorProperty(Material material) =>
        !material.Has(Material.MainColor) && material.Has(Material.TintColor) ? Material.TintColor : Material.MainColor;

    private void CollectRenderers(Node model)
    {
        foreach (var renderer in model.GetAllInChildren<Renderer>(includeInactive: true).Where(renderer => renderer.Node.Active))
        {
            m_RendererList.Add(renderer);
            m_BackUpColorList.Add(
                new NMtrlColorInfo(renderer.Node, renderer.SharedMaterial.GetColor(ColorProperty(renderer.SharedMaterial)))
            );
        }
        SetLightShader(false);
        if (NManagerBase.sm_BaseInstance is { } scene)
            SetRimColor(scene.m_PlayerRimColor, includeA: false);
    }

    private void ForgetRenderers(Node model)
    {
        m_RendererList.RemoveAll(renderer => renderer.Node.IsWithin(model));
        m_BackUpColorList.RemoveAll(backup => backup.m_BackUpObj.IsWithin(model));
        m_BackUpShaderList.RemoveAll(backup => backup.m_BackUpObj.IsWithin(model));
    }

    private void UpdateTakeDamageFlash()
    {
        if (m_ProcTakeDamageFlash <= 0)
            return;
        m_ProcTakeDamageFlash = Math.Max(m_ProcTakeDamageFlash - OwnDeltaTime, 0);
        if (m_ProcTakeDamageFlash == 0)
            RecoverColor();
    }

    /// <summary>Acts now or, failing that, at the end of the first frame in which a condition holds.</summary>
    private void OnceThat(Func<bool> holds, Action act, int maxFrames = int.MaxValue)
    {
        if (holds())
            act();
        else if (Node.ActiveInHierarchy)
            StartRoutine(Waiting());

        IEnumerator Waiting()
        {
            for (var frame = 0; frame < maxFrames && !holds(); frame++)
                yield return Wait.EndOfFrame;
            if (holds())
                act();
        }
    }

    private sealed record NMtrlColorInfo(Node m_BackUpObj, Color m_BackUpColor);

    private sealed record NMtrlShaderInfo(Node m_BackUpObj, Shader m_BackUpShader);
}
