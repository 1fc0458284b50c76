using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// The guild scene's manager: the first reads and the ones it keeps going, the root screen by membership, the camera over
/// the castle and its gates, and the effects of a war on the gate under attack.
/// </summary>
public partial class NRtGuildManager : NGuildManager
{
    private const int Gates = 4;

    public string m_NoneGuildMenberGuiPath = "";
    public NGuildLobby? m_GuildLobby;
    public int m_GuildLobbyIdx;
    public NMainCamera? m_MainCam;

    /// <summary>Where the camera stands and what it looks at: over the castle, and at each gate in its order.</summary>
    public Node? m_CamDefPos,
        m_CamDefTar;
    public Node? m_CamGate1Pos,
        m_CamGate1Tar,
        m_CamGate2Pos,
        m_CamGate2Tar,
        m_CamGate3Pos,
        m_CamGate3Tar,
        m_CamGate4Pos,
        m_CamGate4Tar;

    /// <summary>One marker for each gate, in their order, over which the castle's screens hang their widgets.</summary>
    public Node[] m_GateMarkerList = [];

    /// <summary>By the gate's number less one.</summary>
    public Template?[] m_GateBattlePrefabs = [];
    public Template?[] m_GateFirePrefabs = [];
    public Template?[] m_GateDestroyPrefabs = [];

    public Node?[] m_GateDestroyEffList = [];
    public Node? m_GateBattleEffObj;
    public Node? m_GateFireEffObj;
    public ulong m_GateEff_GuildSeq;
    public NGuildGate m_GateEff_GuildGate;

    public NGuildLobby? GuildLobby => m_GuildLobby;

    /// <summary>Builds the root screen of a member, or of a player without a guild.</summary>
    public override void SetMainGui()
    {
        var inGuild = Guilds is { ExistGuild: true };
        m_MainGui.Live?.Destroy();
        m_MainGui = null;
        if (inGuild && m_MainGuiPrefab is not null)
            m_MainGui = SetMainGui(m_MainGuiPrefab);
        else if ((inGuild ? m_MainGuiPath : m_NoneGuildMenberGuiPath) is { Length: > 0 } path)
            m_MainGui = SetMainGui(path);
    }

    /// <summary>The laboratory, the skills and the trainings, each when it is due.</summary>
    public void Request_Infos()
    {
        if (Guilds is not { ExistGuild: true } guilds)
            return;
        guilds.Request_GuildLabInfo(false, NGuildLaboratory.Max);
        guilds.Request_GuildSkillInfo(false, 0);
        guilds.Request_GuildTrainingInfo(false);
    }

    public override void SetCameraToGate(NGuildGate gate)
    {
        if (m_MainCam is null)
            return;
        var (position, target) = gate switch
        {
            NGuildGate.GateNone => (m_CamDefPos, m_CamDefTar),
            NGuildGate.GateDoor => (m_CamGate1Pos, m_CamGate1Tar),
            NGuildGate.GateWall => (m_CamGate2Pos, m_CamGate2Tar),
            NGuildGate.GateTower => (m_CamGate3Pos, m_CamGate3Tar),
            NGuildGate.GateRoom => (m_CamGate4Pos, m_CamGate4Tar),
            _ => (null, null),
        };
        if (position is null || target is null)
            return;
        m_MainCam.SetCameraMove(position.Position, target.Position);
        m_MainCam.SetDofDist(Vector3.Distance(position.Position, target.Position));
    }

    public override void OnNotify_SimpleTap(Node? pickedObject) => SetCameraToGate(NGuildGate.GateNone);

    /// <summary>Shows the war at the gate that the guild's attackers face: a battle there, fire below half its life, ruins behind it.</summary>
    public override void SetGateEff(ulong guildSeq)
    {
        if (Guilds is not { } guilds)
            return;
        if (guilds.Find_GuildInst(guildSeq) is not { War_State: NGuildWarState.War } guild)
        {
            ClearGateBattleEff();
            ClearGateDestroyEff();
            (m_GateEff_GuildGate, m_GateEff_GuildSeq) = (NGuildGate.GateNone, 0);
            return;
        }
        if (guild.m_GuildCastleInst is not { } castle)
            return;
        var gate = castle.GetAttackEnableGateIdx();
        if (gate < NGuildGate.GateDoor || (gate == m_GateEff_GuildGate && guildSeq == m_GateEff_GuildSeq))
            return;
        ClearGateBattleEff();
        ClearGateDestroyEff();
        (m_GateEff_GuildGate, m_GateEff_GuildSeq) = (gate, guildSeq);
        CreateGateBattleEff(gate);
        var max = castle.GetGateHPMax(gate);
        if (max > 0 && (double)castle.GetGateHP(gate) / max < 0.5)
            CreateGateFireEff(gate);
        for (var fallen = NGuildGate.GateRoom; fallen >= NGuildGate.GateDoor; fallen--)
            if (castle.GetGateHP(fallen) == 0)
            {
                CreateGateDestroyEff(fallen);
                break;
            }
    }

    public void CreateGateBattleEff(NGuildGate gate)
    {
        m_GateBattleEffObj.Live?.Destroy();
        m_GateBattleEffObj = Spawn(m_GateBattlePrefabs, (int)gate - 1);
    }

    public void CreateGateFireEff(NGuildGate gate)
    {
        m_GateFireEffObj.Live?.Destroy();
        m_GateFireEffObj = Spawn(m_GateFirePrefabs, (int)gate - 1);
    }

    /// <summary>Ruins at every gate up to this one.</summary>
    public void CreateGateDestroyEff(NGuildGate gate)
    {
        ClearGateDestroyEff();
        for (var index = 0; index < (int)gate && index < m_GateDestroyEffList.Length; index++)
            m_GateDestroyEffList[index] = Spawn(m_GateDestroyPrefabs, index);
    }

    public void ClearGateBattleEff()
    {
        m_GateBattleEffObj.Live?.Destroy();
        m_GateFireEffObj.Live?.Destroy();
        (m_GateBattleEffObj, m_GateFireEffObj) = (null, null);
    }

    public void ClearGateDestroyEff()
    {
        for (var index = 0; index < m_GateDestroyEffList.Length; index++)
        {
            m_GateDestroyEffList[index].Live?.Destroy();
            m_GateDestroyEffList[index] = null;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_GateDestroyEffList = new Node?[Gates];
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_GuildLobbyIdx = -1;
        if (NCardTroopInven.sm_Instance is { DirtyFlag: true })
            NSession.Request(session => session.Process_CardInvenInfo());
        if (Guilds is { ExistGuild: true } guilds)
        {
            guilds.Request_GuildMyInfoUpdate(true);
            Request_Infos();
        }
        SetCameraToGate(NGuildGate.GateNone);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Guilds is not { } guilds)
            return;
        guilds.Request_GuildMyInfoUpdate(false);
        if (!guilds.ExistGuild)
            return;
        guilds.Request_Guild_AttendenceAndRewardInfo(false);
        guilds.Request_GuildMemberNotify();
    }

    private Node? Spawn(Template?[] templates, int index) =>
        index >= 0 && index < templates.Length && templates[index] is { } template ? NGuiBase.AddChild(Node, template) : null;
}
