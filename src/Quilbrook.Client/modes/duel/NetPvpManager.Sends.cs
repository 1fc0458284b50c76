/*
 * Turns the battle's values into request messages and hands them to the client session that
 * OnStart creates and OnDestroy clears; outside that span a send does nothing. A join comes first
 * and readiness second, and both leave a record in m_JoinedRoom and m_ReadySent, from which Rejoin
 * repeats them after a lost connection. The remaining sends keep no record, so nothing here
 * repeats them.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Modes;

// What the player's side tells the room. A message sent while the connection is down is lost.
public partial class NetPvpManager
{
    /// <summary>
    /// The room is recorded before the send, so that Rejoin can repeat a join lost with the
    /// connection. Clearing m_ReadySent stops Rejoin from announcing readiness in this room on the
    /// strength of an earlier one, and clearing m_Refusal lets Send_RoomGameReady through again.
    /// Key 0 counts as no room in Rejoin.
    /// </summary>
    public void Send_RoomJoin(ulong roomKey)
    {
        (m_JoinedRoom, m_ReadySent, m_Refusal) = (roomKey, false, null);
        m_PvpClinet?.Send(new CS_RoomJoin_Req { RoomID = roomKey });
    }

    /// <summary>Tells the room that the battle has loaded, with both sides as loaded here, and waits for it to start.</summary>
    public void Send_RoomGameReady(ulong roomKey)
    {
        // Returning before the state changes matters: a side that was refused, or has no opponent
        // or session to name, starts no countdown towards an absent opponent.
        if (NChallengeInven.sm_Instance is null || NSession.sm_Session is null || m_Refusal is not null)
            return;
        (m_ReadySent, m_RoomStateWait) = (true, 0);
        // The wait now counts up from 0, where a negative value means not waiting, and
        // WatchRoomState gives the opponent up at 60 seconds. Rejoin calls SendReady directly, so
        // a repeated message does not restart the count.
        SendReady(roomKey);
    }

    public void Send_RoomBroadcast(ulong roomKey, string text) =>
        m_PvpClinet?.Send(new CS_RoomBroadcast_Req { RoomID = roomKey, Message = System.Text.Encoding.UTF8.GetBytes(text) });

    /// <summary>
    /// Targets are filtered at the moment of sending: with unit 7 alive and unit 9 dead, TarSeq is
    /// [7]. A null list gives [0], while a list whose units are all dead gives an empty one, so the
    /// two cases stay distinct in the message.
    /// </summary>
    public void Send_RoomAction(
        int ActCmd,
        ulong UserSeq,
        ulong CardSeq,
        Vector3 Position,
        float Rotation,
        List<NPlayer>? TarPlayers,
        int SkillKey,
        byte SkillLevel,
        Vector3 TargetPos,
        int Param1
    ) =>
        m_PvpClinet?.Send(
            new CS_RoomAction_Req
            {
                ActionCommand = (ActCommand)ActCmd,
                UserSeq = UserSeq,
                CardSeq = CardSeq,
                Position = Position,
                Rotation = Rotation,
                TarSeq = TarPlayers is null ? [0] : [.. TarPlayers.Where(unit => unit.IsAlive).Select(unit => unit.CardSeq)],
                SkillKey = (uint)SkillKey,
                SkillLevel = SkillLevel,
                TargetPosition = TargetPos,
                Param = Param1,
            }
        );

    /// <summary>
    /// Damage amounts go out unclamped. SkillLevel becomes a signed byte, which holds at most 127.
    /// </summary>
    public void Send_Damage(
        ulong UserSeq,
        ulong CardSeq,
        NVitalDealType DealType,
        ulong AttkerSeq,
        bool ApplyBuff,
        int SkillKey,
        byte SkillLevel,
        int adDamage,
        int apDamage
    ) =>
        m_PvpClinet?.Send(
            new CS_Damage_Req
            {
                UserSeq = UserSeq,
                Damages = new()
                {
                    CardSeq = CardSeq,
                    AttkerSeq = AttkerSeq,
                    DealType = (sbyte)DealType,
                    ApplyBuff = ApplyBuff ? (sbyte)1 : (sbyte)0,
                    SkillKey = SkillKey,
                    SkillLevel = (sbyte)SkillLevel,
                    AdDamage = adDamage,
                    ApDamage = apDamage,
                },
            }
        );

    /// <summary>
    /// MaxHp is clamped before it is narrowed: 5,000,000,000 goes out as 4,294,967,295, where a
    /// bare unchecked cast would leave 705,032,704, and a negative value goes out as 0. SkillLevel
    /// has no such clamp, so callers must keep it within 0 to 255.
    /// </summary>
    public void Send_Spawn(
        ulong UserSeq,
        ulong OwnerSeq,
        ulong CastSeq,
        int CardIndex,
        int BuffIndex,
        long MaxHp,
        int SkillIndex,
        Vector3 Pos,
        int SkillLevel,
        bool BuffActive
    ) =>
        m_PvpClinet?.Send(
            new CS_Spawn_Req
            {
                UserSeq = UserSeq,
                Spawn = new()
                {
                    OwnerCardSeq = OwnerSeq,
                    CastCardSeq = CastSeq,
                    CardIndex = (uint)CardIndex,
                    BuffKey = BuffIndex,
                    MaxHp = (uint)Maths.Clamp(MaxHp, 0L, uint.MaxValue),
                    SkillKey = SkillIndex,
                    SkillLevel = (byte)SkillLevel,
                    BuffActive = BuffActive ? (byte)1 : (byte)0,
                    Pos = Pos,
                },
            }
        );

    public void Send_UnSpawn(ulong UserSeq, ulong CardSeq) =>
        m_PvpClinet?.Send(new CS_UnSpawn_Req { UserSeq = UserSeq, CardSeq = CardSeq });

    /// <summary>Sends nothing unless each unit has its life.</summary>
    public void Send_Resurrection(ulong sessionSeq, List<ulong>? cardSeqs, List<long>? hps)
    {
        // The lists are matched by position, so unequal lengths would give a life to the wrong
        // unit or to none. Two empty lists pass and send an empty request.
        if (cardSeqs is null || hps is null || cardSeqs.Count != hps.Count)
            return;
        m_PvpClinet?.Send(
            new CS_Resurrection_Req
            {
                UserSeq = sessionSeq,
                CardSeq = cardSeqs,
                Hp = hps.ConvertAll(hp => (uint)Maths.Clamp(hp, 0L, uint.MaxValue)),
            }
        );
    }

    /// <summary>
    /// Sends the text as given; OnSubmitDual censors it, drops empty lines and formats the time
    /// beforehand.
    /// </summary>
    public void Send_DuelChat(ulong UserSeq, string text, string nickname, string timeText, uint masterCardIndex) =>
        m_PvpClinet?.Send(
            new CS_DuelChat_Req
            {
                UserSeq = UserSeq,
                Message = text,
                NickName = nickname,
                TimeDt = timeText,
                MasterCardIndex = masterCardIndex,
            }
        );

    /// <summary>
    /// TeamA is the sender's own side. Both teams are read afresh on each call, so a repeat from
    /// Rejoin carries the units present then. A missing manager gives a team without cards.
    /// </summary>
    private void SendReady(ulong roomKey) =>
        m_PvpClinet?.Send(
            new CS_RoomGameReady_Req
            {
                RoomID = roomKey,
                TeamA = Team(NSession.sm_Session?.SessionSeq ?? 0, NDeckManager.sm_Instance),
                TeamB = Team(NChallengeInven.sm_Instance?.m_PvpEnemyInfo.m_Seq ?? 0, NEnemyManager.sm_Instance),
            }
        );

    /// <summary>A side's units that were not summoned, in the side's order, each with its total maximum life.</summary>
    private static FB_Team Team(ulong userSeq, NCardManager? side) =>
        new()
        {
            UserSeq = userSeq,
            Cards =
            [
                .. (side?.GetPlayerList(null) ?? []).Select(unit => new FB_Card
                {
                    CardSeq = unit.CardSeq,
                    CardIndex = (uint)(unit.CardData?.m_CardIndex ?? 0),
                    Hp = (uint)Maths.Clamp(unit.m_Ability.GetTotalLifeMax(), 0L, uint.MaxValue),
                }),
            ],
        };
}
