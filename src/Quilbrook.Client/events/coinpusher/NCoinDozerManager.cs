using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Events;

/// <summary>
/// The coin pusher: coins dropped onto a table where a pusher slides back and forth; those pushed off the front score, those
/// off the sides are lost. Every fifth scored coin drops a star, and stars buy spins of a slot whose results drop prize coins,
/// raise the walls or start a shower of free coins. The counts live in the event's record and go to the realm in batches.
/// </summary>
public partial class NCoinDozerManager : NManagerBase, ICoinPusher
{
    public enum NCoinType
    {
        NormalCoin,
        StarCoin,
        WallCoin,
        GoldCoin,
        RubyCoin,
        BoxCoin,
    }

    public enum NCoinMode
    {
        Dozer,
        Roll,
    }

    public enum NRollingStep
    {
        None,
        ReqRolling,
        Rolling,
    }

    private const float LampRefillSeconds = 0.6f;
    private const int StartRows = 3;
    private const int StartColumns = 5;
    private const float CoinMass = 2;

    public static NCoinDozerManager? sm_CoinDozerManager => Current<NCoinDozerManager>.Instance;

    public Node? m_CamDozerPos;
    public Node? m_CamDozerTar;
    public Node? m_CamRollPos;
    public Node? m_CamRollTar;
    public NMainCamera? m_MainCamera;
    public Timeline? m_CutScene;
    public List<Template> m_CoinPrefabList = [];
    public List<Node> m_CoinLightList = [];
    public Template? m_CoinScoreGuiPrefab;
    public List<NCoinRoller> m_CoinRollerList = [];
    public SoundClip? m_RollingSound;
    public NCoinPushDozer? m_CoinPushDozer;
    public List<RigidBody> m_WallObjList = [];
    public Node? m_CoinPlatform;
    public Template? m_RollingRewardGuiPrefab;
    public Template? m_ExpCoinPrefab;

    public float m_FixedTimeStep = 0.03f;
    public float m_PreFixedTimeStep;
    public NCoinMode m_CoinMode;
    public NRollingStep m_RollingStep;
    public NRollingReward m_RollingReward;
    public float m_CoinLightTime;
    public bool m_ActiveDozer;

    /// <summary>Held by reference: the store's merges change it in place.</summary>
    public NetEventInfo? m_EventInfo;

    public NCoinMode CoinMode
    {
        get => m_CoinMode;
        set => m_CoinMode = value;
    }

    public NRollingStep RollingStep => m_RollingStep;

    private static NSceneCoinDozerRootGui? Screen => NSceneCoinDozerRootGui.sm_Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_CoinDozer);
        base.OnStart();
        m_EventInfo = NEventInven.sm_Instance?.GetEnableEvent(NEventType.CoinDozer);
        m_CutScene?.Play();
        (m_PreFixedTimeStep, Clock.FixedDelta) = (Clock.FixedDelta, m_FixedTimeStep);
        foreach (var lamp in m_CoinLightList)
        {
            SetLit(lamp, false);
            UpdateCoinLight();
        }
        foreach (var roller in m_CoinRollerList)
            roller.ShowFace(Rng.Range(0, NCoinRoller.Faces));
        m_WallPosList = [.. m_WallObjList.Select(wall => wall.Node.Position)];
        LayStartGrid();
        m_ActiveDozer = true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        GlobalClickWaitTime = 0;
        if ((m_CoinLightTime += Clock.Delta) >= LampRefillSeconds)
        {
            m_CoinLightTime = 0;
            UpdateCoinLight();
        }
        if (m_RollingStep == NRollingStep.Rolling && !m_CoinRollerList.Any(roller => roller.IsRolling))
            EndRolling();
        PayOutRollingReward();
        UpdateWallBuff();
        UpdateSevenBuff();
        Update_EventCoindozer(false);
    }

    protected override void OnDestroy()
    {
        Clock.FixedDelta = m_PreFixedTimeStep > 0 ? m_PreFixedTimeStep : Clock.DefaultFixedDelta;
        base.OnDestroy();
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    /// <summary>Fifteen coins in three rows of five, on the table from the start.</summary>
    private void LayStartGrid()
    {
        if (m_CoinPlatform is null || GetCoinPrefab(NCoinType.NormalCoin) is not { } template)
            return;
        for (var row = 0; row < StartRows; row++)
        for (var column = 0; column < StartColumns; column++)
            PlaceCoin(template, m_CoinPlatform.Position + new Vector3(-0.22f + 0.11f * column, 0, -0.22f + 0.11f * row));
    }

    public Template? GetCoinPrefab(NCoinType type) => m_CoinPrefabList.ElementAtOrDefault((int)type);

    public void SpawnCoin(NCoinType coinType, float x, float y, float z)
    {
        if (!m_ActiveDozer || GetCoinPrefab(coinType) is not { } template)
            return;
        PlaceCoin(template, new Vector3(x, y, z));
        if (coinType is NCoinType.NormalCoin or NCoinType.StarCoin)
            Screen?.UpdateGui();
    }

    private void PlaceCoin(Template template, Vector3 position)
    {
        var coin = template.Instantiate(m_CoinPlatform);
        coin.Position = position;
        coin.Add<RigidBody>().Mass = CoinMass;
    }

    /// <summary>A coin arrived in the score zone at a point of the world.</summary>
    public void CoinScore(NCoinType coinType, float x, float y, float z)
    {
        var label = ShowScoreLabel(new Vector3(x, y, z));
        var (count, notice) = coinType switch
        {
            NCoinType.NormalCoin => (ScoreNormalCoin(), null),
            NCoinType.StarCoin => (Star(), null),
            NCoinType.WallCoin => (0, null),
            NCoinType.GoldCoin => (Prize(coinType), "GoldCoin"),
            NCoinType.RubyCoin => (Prize(coinType), "RubyCoin"),
            NCoinType.BoxCoin => (Prize(coinType), "BoxCoin"),
            _ => (0, null),
        };
        label?.SetCoinInfo(coinType, count);
        if (notice is not null && m_NoticeDue)
            NNotice.OpenNotice(NUtil.Localize(notice));
        Screen?.UpdateGui();
    }

    private bool m_NoticeDue;

    private int Star()
    {
        AddCoin(NCoinType.StarCoin, 1);
        return StarCoin;
    }

    /// <summary>Adds a prize coin; its count after the change is shown.</summary>
    private int Prize(NCoinType coinType)
    {
        m_NoticeDue = AddCoin(coinType, 1);
        return GetCoinCnt(coinType);
    }

    /// <summary>The chain of scored coins; each fifth drops a star.</summary>
    private int ScoreNormalCoin()
    {
        var shown = ++m_CoinChain;
        if (m_CoinChain >= StarChain)
        {
            m_CoinChain = 0;
            SpawnCoin(NCoinType.StarCoin, Rng.Range(-0.2f, 0.2f), 2.4f, 0.1f);
        }
        return shown;
    }

    private NCoinScoreGui? ShowScoreLabel(Vector3 point)
    {
        if (m_CoinScoreGuiPrefab is null || UI_Cam is not { } gui)
            return null;
        var label = NGuiBase.AddChild(gui, m_CoinScoreGuiPrefab).Get<NCoinScoreGui>();
        if (label is not null && NUtil.WorldToGui(point + label.m_Offset, Layers.Default) is { } spot)
            label.Node.LocalPosition = spot with { Z = 0 };
        return label;
    }

    /// <summary>Walks the lamps from the first and lights the first unlit one, never beyond the coins held.</summary>
    public void UpdateCoinLight()
    {
        for (var index = 0; index < m_CoinLightList.Count && index < NorCoin; index++)
        {
            if (IsLit(m_CoinLightList[index]))
                continue;
            SetLit(m_CoinLightList[index], true);
            return;
        }
    }

    /// <summary>Puts out the last lit lamp; false when none is lit.</summary>
    public bool UseCoinLight()
    {
        for (var index = m_CoinLightList.Count - 1; index >= 0; index--)
        {
            if (!IsLit(m_CoinLightList[index]))
                continue;
            SetLit(m_CoinLightList[index], false);
            return true;
        }
        return false;
    }

    /// <summary>A lamp shows its first child while it is lit.</summary>
    private static bool IsLit(Node lamp) => lamp.Children.FirstOrDefault()?.Active == true;

    private static void SetLit(Node lamp, bool lit) => lamp.Children.FirstOrDefault()?.Active = lit;

    public void SetCoinMode(NCoinMode mode)
    {
        m_CoinMode = mode;
        SetCameraMode(mode);
        m_CoinPushDozer?.m_Activate = mode == NCoinMode.Dozer;
        Screen?.UpdateGui();
    }

    public void SetCameraMode(NCoinMode mode)
    {
        var (position, target) = mode == NCoinMode.Roll ? (m_CamRollPos, m_CamRollTar) : (m_CamDozerPos, m_CamDozerTar);
        if (position is not null && target is not null)
            m_MainCamera?.SetCameraMove(position.Position, target.Position);
    }

    /// <summary>Reports what is pending, then asks whether to leave, since the coins on the table are not kept.</summary>
    public void ChangeToPreSceneStage()
    {
        Update_EventCoindozer(true);
        NMessageBoxYesNo.Ask(NUtil.Localize("COIN_WILL_RESET"), onYes: ExeChangeToPreSceneStage);
    }

    public void ExeChangeToPreSceneStage()
    {
        if (IsScreenFadePresent() || !m_ActiveDozer)
            return;
        m_ActiveDozer = false;
        m_CoinPlatform?.DestroyNow();
        m_CoinPlatform = null;
        StartRoutine(LeaveCo());
    }

    /// <summary>Back to the lobby.</summary>
    private IEnumerator LeaveCo()
    {
        yield return Wait.Seconds(0.5f);
        if (NSession.sm_Session is { } session)
        {
            session.PopSceneStage();
            (session.m_ToSceneStage, session.m_ToSubSceneStage) = (SceneStage_LobbyLoading, SceneStage_Lobby);
        }
        LoadToSceneStage();
    }
}
