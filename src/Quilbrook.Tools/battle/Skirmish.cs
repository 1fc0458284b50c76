using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tools;

/// <summary>
/// A fight on a bare field, for tests and benchmarks: the real managers, units, models and timelines, without a stage's opening or ending.
/// It needs the baked content open. Its units stand still until they are given an order or <see cref="Thinks"/> is set.
/// </summary>
public sealed class Skirmish
{
    private ulong lastCardSeq;

    /// <param name="mode">In the default mode both sides follow the same rules; in a stage's mode the foes are monsters.</param>
    public Skirmish(NGameMode mode = NGameMode.GameView)
    {
        AssetLibrary.Find<Template>("Resources/Prefabs/NSession")!.Instantiate();
        NStageInstance.sm_Instance!.TryGameData.m_TryStageData = Stage = new NStageData { m_GameMode = mode };
        new Node("Constants").Add<NConstants>().NPlayerPrefab = AssetLibrary.Find<Template>("Resources/Prefabs/NPlayer");
        Options = NGameOption.sm_Instance ?? new Node("Options").Add<NGameOption>();

        var field = new Node("Field");
        field.Add<WalkArea>().Size = new(60, 20);
        new Node("Ground", field) { Layer = Layers.Ground, Position = Vector3.Down }
            .Add<BoxCollider>()
            .Size = new(100, 2, 100);
        field.Add<NCineConfig>(config => (config.m_SpawnRoot, config.m_OutSpawnRoot) = (new Node("Spawns"), new Node("OuterSpawns")));

        Heroes = new Node("Heroes").Add<NRealTurnDeckManager>();
        Foes = new Node("Foes").Add<NRealTurnEnemyManager>();
        // Base attacks are only queued while there is a HUD.
        Hud = new Node("Hud").Add<NSceneGameRootGui>();
        Hud.m_ShowGameGui = false;
        Game = new Node("Game").Add<NRealTurnGameManager>();
        World.Step(0);

        Game.m_GameState = NGameState.NGameState_BattleBegin;
        Game.SetIgnoreLayerCollision();
        Options.SetAutoSkill(false);
        // A battle's normal speed is a little above 1, and returns after a hero's slow motion.
        NSession.TimeScale = 1;
        Thinks = false;
    }

    public SkirmishRows Rows { get; } = new();
    public NStageData Stage { get; }
    public NGameOption Options { get; }
    public NRealTurnGameManager Game { get; }
    public NSceneGameRootGui Hud { get; }
    public NDeckManager Heroes { get; }
    public NEnemyManager Foes { get; }

    /// <summary>The units attack by themselves and the foes choose skills. The heroes choose theirs when the options say so.</summary>
    public bool Thinks
    {
        get => Game.EnableBattle;
        set => Game.SetBattleEnable(value);
    }

    /// <summary>Puts a unit on its side, facing the other. Its model arrives with the next frames.</summary>
    public NPlayer Spawn(NTeamFlag team, NCardData row, Vector3 position) => Spawn(team, new NCardInstance(row), position);

    /// <summary>Puts an owned hero on its side, with what it wears.</summary>
    public NPlayer Spawn(NTeamFlag team, NCardInstance card, Vector3 position)
    {
        card.Card_Seq = ++lastCardSeq;
        var unit = BattleStatus
            .Side(team)!
            .SpawnPlayer(card, false, false, team, TroopType.Troop_Base, NTroopsNo.TroopsNo_1, false)!
            .m_Player;
        unit.Node.Position = position;
        unit.Node.Rotation = Quaternion.Look(team == NTeamFlag.User ? Vector3.Right : Vector3.Left);
        return unit;
    }
}
