using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.DevTools;

/// <summary>
/// The developers' model viewer: two units face each other, the player's and the enemy's. Any hero's model can go on
/// either or both, and each animation, each skill's animations and the ultimate can be played on the units switched on,
/// with the enemy moved back and the game slowed down or sped up.
/// </summary>
public partial class NSceneDebugSyncGui : NSceneRootGuiBase
{
    public NPlayer? objUser;
    public NPlayer? objEnemy;

    /// <summary>The player's side's spawn point, then the enemy's, whose depth the distance multiplies.</summary>
    public Node[] spawnList = [];

    /// <summary>The side switches: the player's side, then the enemy's.</summary>
    public Button[] btnCheckToggle = [];

    /// <summary>The toggles inside the side switches, which say whether an animation plays on that side.</summary>
    public Toggle[] uiCheckToggle = [];

    public readonly SkillMecanim PlayerMecanim = new();
    public readonly SkillMecanim EnemyMecanim = new();
    public readonly selectCharacter select_User = new();
    public readonly selectCharacter select_Enemy = new();

    public static NSceneDebugSyncGui? sm_Instance => Current<NSceneDebugSyncGui>.Instance;

    /// <summary>The animation numbers of a model's first and second active skill.</summary>
    public sealed class SkillMecanim
    {
        public readonly List<int> Skill01 = [];
        public readonly List<int> Skill02 = [];
    }

    /// <summary>The model shown on one side.</summary>
    public sealed class selectCharacter
    {
        public Node? obj;
    }

    /// <summary>The scene's manager calls it once the tables are loaded.</summary>
    public void UpdateGui()
    {
        TestInit();
        InitScene();
    }

    public void InitScene()
    {
        foreach (var (unit, other, side) in Sides())
        {
            ResetState(unit);
            ResetPostion(unit, side);
            unit.m_Ai.m_TargetList.Clear();
            if (other is not null)
                unit.m_Ai.m_TargetList.Add(other);
            LoadModelList(unit, SelectOf(side), MecanimOf(side));
        }
        SetModelSort();
        animationBox?.Active = isAniOpen;
        isListOpen = false;
        uiCheckToggle = TogglesIn(btnCheckToggle);
        uiSkillToggle = TogglesIn(skillCheck);
        for (var skill = 0; skill < uiSkillToggle.Length; skill++)
        {
            var shown = skill;
            uiSkillToggle[skill].OnChange.Set(() => ShowSkillPanel(shown));
        }
        foreach (var toggle in uiCheckToggle.Concat(uiSkillToggle))
            toggle.Value = false;
        Array.ForEach(skillGrid, panel => panel.Active = false);
        BindSkillButtons();
        objButtonList.Clear();
        for (var row = 0; row < Math.Min(aniBtnList.Length, buttonInfo.Length); row++)
        {
            objButtonList[buttonInfo[row].name] = aniBtnList[row];
            aniBtnList[row].Node.GetInChildren<Label>()?.Text = buttonInfo[row].name;
        }
        ResetTimeScale();
        ShowSliderValues();
        uiUserSeletToggle?.Value = false;
        uiEnemySelectToggle?.Value = false;
        characterBg?.Active = false;
        lbListOpen?.Text = "모델 보기";
        Log.Info("InitScene()");
    }

    public void OnClick_PlayerCheck(int side) => Flip(uiCheckToggle.ElementAtOrDefault(side));

    public void OnChange_SelectUser() => Flip(uiUserSeletToggle);

    public void OnChange_SelectEnemy() => Flip(uiEnemySelectToggle);

    /// <summary>Back on the feet at its spawn point, enabled, with life enough for any test.</summary>
    public void ResetState(NPlayer? unit)
    {
        if (unit is null)
            return;
        var ai = unit.m_Ai;
        ai.AniState_Death(false);
        ai.AniState_Damage(0);
        ai.AniState_Skill(0);
        ai.AniState_Social(0);
        ai.AniState_Speed(0);
        unit.SetPlayerState(NPlayerState.Enable);
        unit.SetCollider(true);
        unit.m_Ability.Hp = TestLife;
    }

    /// <summary>The player's side stands on its spawn point; the enemy's that far back as the whole distance says.</summary>
    public void ResetPostion(NPlayer? unit, int side)
    {
        if (unit is null || spawnList.Length < 2)
            return;
        var spawn = spawnList[side].Live?.Position ?? Vector3.Zero;
        unit.Node.Position = side == 0 ? spawn : spawn with { Z = spawn.Z * MathF.Truncate(fDistance) };
        ResetState(unit);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowOption(true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        btnUltimateToggle?.SetSilently(NConfigManager.OnSimpleUltimate);
    }

    protected override void OnDestroy()
    {
        btnCharacterList.Clear();
        btnNameList.Clear();
    }

    /// <summary>Each unit that is there, with the one it faces and its side: 0 the player's, 1 the enemy's.</summary>
    private IEnumerable<(NPlayer Unit, NPlayer? Other, int Side)> Sides()
    {
        if (objUser.Live is { } user)
            yield return (user, objEnemy.Live, 0);
        if (objEnemy.Live is { } enemy)
            yield return (enemy, objUser.Live, 1);
    }

    private NPlayer? UnitOf(int side) => side == 0 ? objUser.Live : objEnemy.Live;

    private selectCharacter SelectOf(int side) => side == 0 ? select_User : select_Enemy;

    private SkillMecanim MecanimOf(int side) => side == 0 ? PlayerMecanim : EnemyMecanim;

    private static Toggle[] TogglesIn(Button[] buttons) =>
        [.. buttons.Select(button => button.Node.GetInChildren<Toggle>()).OfType<Toggle>()];

    private static void Flip(Toggle? toggle) => toggle?.Value = !toggle.Value;

    private bool IsSideOn(int side) => uiCheckToggle.ElementAtOrDefault(side)?.Value == true;

    /// <summary>More life than any hit takes, so that a unit stays up through every animation.</summary>
    private const int TestLife = 9999;
}
