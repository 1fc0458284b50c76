using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The figures that show a unit: loading, adding, hiding and removing them.
public partial class NPlayer
{
    public readonly List<Node> m_ModelObjList = [];
    public bool m_RenderModel = true;

    /// <summary>The models are mirrored on their x axis.</summary>
    public bool m_xNeg;

    /// <summary>A model has been built and is ready for shader changes.</summary>
    public bool m_bRenderCheck;

    /// <summary>The next state that would start a timeline leaves it out, because a death is only being shown again.</summary>
    public bool m_SkipCine;
    public bool m_UseLOD = true;

    /// <summary>The unit runs on game time; false while it alone keeps its speed in a slow motion.</summary>
    public bool m_UseTimeScale = true;

    /// <summary>A model that stays visible when the others are hidden.</summary>
    private Node? m_ForceModel;
    private string? m_LoadingModelPath;
    private Routine? m_LoadingModelCo;

    public List<Node> ModelObjList => m_ModelObjList;
    public bool xNeg => m_xNeg;
    public ref bool UseTimeScale => ref m_UseTimeScale;

    /// <summary>The unit's scale as its effects take it: mirrored with its models.</summary>
    public Vector3 EffectScale => Node.LocalScale * Mirror;

    private Vector3 Mirror => new(m_xNeg ? -1 : 1, 1, 1);
    private float OwnDeltaTime => m_UseTimeScale ? NUtil.GameDeltaTime : NUtil.UnscaledDeltaTime;

    /// <summary>The model of a hero's costume or, without one, of the hero itself.</summary>
    public static string ModelPathOf(NCardInstance hero, NCardData row) => HeroModels.PathOf(hero, row);

    public IEnumerator LoadModelCo(string? modelPath, int cardIdx, bool xNeg, bool forceAdd)
    {
        if (string.IsNullOrEmpty(modelPath))
        {
            Log.Warning("NPlayer::LoadModel - modelPath is empty");
            yield break;
        }
        m_xNeg = xNeg;
        var model = BattleEffects.Load(modelPath);
        // Built on another core meanwhile, where the lobby's first frames built its heroes' models on the main thread as
        // they came, reading their parts from the bundle: two to five milliseconds in each of the first four.
        model?.BuildAhead();
        if (model is not null)
            KeepSkillEffectsAheadOf(model);
        // The model arrives a frame later, when the spawner has placed and scaled the unit.
        yield return null;
        (m_LoadingModelPath, m_LoadingModelCo) = (null, null);
        BuildModel(model, cardIdx, forceAdd);
    }

    public void BuildModel(Template? prefab, int cardIdx, bool forceAdd = false)
    {
        m_bRenderCheck = prefab != null;
        if (prefab == null)
            Log.Warning("NPlayer::BuildPlayer - prefab is null");
        else if (AppendModel(prefab, cardIdx, forceAdd) is { } model)
            model.LocalScale = model.LocalScale * Mirror;
    }

    /// <summary>Loads another hero's model and adds it.</summary>
    public Routine? AppendModel(NCardData? cardData, bool forceAdd, bool useSuccessor) =>
        cardData == null
            ? null
            : StartRoutine(
                LoadModelCo(
                    cardData.GetModelPath(useSuccessor && m_CardInstance is { IsSuccessor: true }),
                    cardData.m_CardIndex,
                    m_xNeg,
                    forceAdd
                )
            );

    /// <param name="cardIdx">The hero row that the model belongs to; 0 for the unit's own.</param>
    /// <param name="forceAdd">The model stays visible when the others are hidden.</param>
    public Node? AppendModel(Template? prefabObj, int cardIdx, bool forceAdd)
    {
        if (prefabObj == null)
        {
            Log.Warning("NPlayer::AppendModel::prefabObj is null.");
            return null;
        }
        if (IAssetSource.Current.GetModelInst(prefabObj) is not { } model)
            return null;

        Fit(model, prefabObj.Root);
        model.GetOrAdd<NPlayerModelInfo>().m_CardIndex = cardIdx != 0 ? cardIdx : CardData?.m_CardIndex ?? 0;
        m_ModelObjList.Add(model);
        SetUseLOD(m_UseLOD);
        CollectRenderers(model);
        UpdateFadeModel();

        if (forceAdd)
            m_ForceModel = model;
        else if (!m_RenderModel)
            SetRenderModel(false);

        // A random head start keeps units from breathing in step.
        model.Get<Animator>()?.Advance(Rng.Range(0f, 5f));
        m_Ai.InitAi();
        CreateGroundPlanInfo();
        return model;
    }

    public Node? FindModel(int cardIdx) => m_ModelObjList.Find(model => model.Live?.Get<NPlayerModelInfo>()?.m_CardIndex == cardIdx);

    public bool ExistModel() => m_ModelObjList.Count > 0;

    public bool ExistModel(int modelId) => FindModel(modelId) != null;

    public bool ExistModel(Node? model) => model != null && m_ModelObjList.Contains(model);

    public void RemoveModel(int atModel) => RemoveModel(m_ModelObjList.ElementAtOrDefault(atModel));

    public void RemoveModelByCardIdx(int cardIdx) => RemoveModel(FindModel(cardIdx));

    public void RemoveModel(Node? model)
    {
        if (model == null || !m_ModelObjList.Remove(model))
            return;
        ForgetRenderers(model);
        if (m_ForceModel == model)
            m_ForceModel = null;
        model.Destroy();
    }

    public void ClearModel()
    {
        m_Ai.m_Animators = [];
        DestroyGroundPlanInfo();
        StopRoutine(m_LoadingModelCo);
        (m_LoadingModelCo, m_bRenderCheck) = (null, false);
        while (ExistModel())
            RemoveModel(0);
    }

    /// <summary>Shows or hides the models. A dead unit's fall is shown again, since hiding may have reset it.</summary>
    /// <param name="includeAni">Switches the animators off as well; otherwise they go on unseen.</param>
    /// <param name="modelId">When above 0, only the model of that hero row.</param>
    public void SetRenderModel(bool renderModel, bool includeAni = false, int modelId = -1)
    {
        m_RenderModel = renderModel;
        if (!ExistModel())
            m_ModelObjList.AddRange(Node.Children.Where(child => !child.IsDoomed && child.Get<Animator>() != null));

        foreach (var model in m_ModelObjList)
        {
            if (model.IsMissing || model == m_ForceModel || (modelId > 0 && model.Get<NPlayerModelInfo>()?.m_CardIndex != modelId))
                continue;
            foreach (var part in includeAni ? [model] : model.Children.ToArray())
                part.Active = renderModel;
        }

        m_TranscendEffObj.Live?.Active = renderModel && IsEnabled;
        if (IsEnabled)
            m_GroundPlanInfo?.Render = renderModel;
        else if (m_PlayerState == NPlayerState.Disable)
            ReplayDeath();
    }

    public void SetUseLOD(bool useLOD)
    {
        m_UseLOD = useLOD;
        foreach (var detail in m_ModelObjList.SelectMany(model => model.GetAllInChildren<DetailSwitch>(includeInactive: true)))
            detail.Enabled = useLOD;
    }

    /// <summary>Lets the unit's animators, timelines and timers ignore the time scale.</summary>
    public void StartZeroTimeUpdater() => SetUseTimeScale(false);

    public void ClearZeroTimeUpdater() => SetUseTimeScale(true);

    private void SetUseTimeScale(bool scaled)
    {
        m_UseTimeScale = scaled;
        foreach (var timeline in m_CineHandle.m_CineList)
            timeline.realTimeUpdate = !scaled;
        foreach (var animator in m_Ai.m_Animators)
            animator.Unscaled = !scaled;
    }

    private void ReplayDeath()
    {
        m_SkipCine = true;
        m_Ai.AniState_Death(true);
        m_Ai.PlayAniState(AnimationNames.Death, 0, normal: 1);
    }

    private void Fit(Node model, Node template)
    {
        model.SetParent(Node, keepWorld: false);
        (model.LocalPosition, model.LocalRotation) = (template.LocalPosition, template.LocalRotation);
        if (CardData is { } row)
            model.LocalScale = template.LocalScale * row.m_Scale * (Node.Parent?.LocalScale ?? Vector3.One);
        NUtil.SetLayer(model, Node.Layer, "shadowQuad");

        if (!m_xNeg || NUtil.FindGameObjectInChild(model, "mount0") is not { } mount)
            return;
        // Particles do not follow a mirrored parent by themselves.
        foreach (var sparks in mount.Children.Where(child => child.Get<ParticleEmitter>() != null))
        {
            sparks.LocalScale = sparks.LocalScale with { X = -1 };
            sparks.Rotate(new Vector3(0, 180, 0));
        }
    }
}
