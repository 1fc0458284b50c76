using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Social;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Modes;

// The received frames, oldest first, turned into the events that wait to be applied.
public partial class NetPvpManager
{
    /// <summary>
    /// How many received frames may wait for the frames to come. A burst of up to this many more is worked off one a frame, in
    /// the order it came; beyond it the frames are read at once, down to this many.
    /// </summary>
    private const int MostWaiting = 4;

    /// <summary>
    /// Decodes the oldest frame that has come, and as many more as keep no more than <see cref="MostWaiting"/> waiting. A duel's
    /// room relays some twenty to sixty frames a second while the units walk and strike, more than a busy machine's frames:
    /// taken only one a frame, they queued faster than they were read, and the game played the room's relays, its own units'
    /// casts among them, ever further behind (twenty seconds at fifteen frames a second), so late that the room no longer took
    /// their hits.
    /// </summary>
    private void DecodeWaitingFrames()
    {
        lock (_queueLock)
        {
            // Each leaves the list as it is read, so that one whose handler fails is read once.
            var read = 0;
            while (m_FlatBufferRequestInfos is [var info, ..] && (read++ == 0 || m_FlatBufferRequestInfos.Count > MostWaiting))
            {
                m_FlatBufferRequestInfos.RemoveAt(0);
                if (!Decode(info))
                    Log.Warning($"A duel message {info.Key} could not be read.");
            }
        }
    }

    /// <returns>False when the body is not a well-formed message of its name.</returns>
    private bool Decode(FlatBufferRequestInfo info) =>
        info.Key switch
        {
            nameof(SC_Hello_Ntf) => Read<SC_Hello_Ntf>(info, _ => { }),
            nameof(SC_RoomJoin_Res) => Read<SC_RoomJoin_Res>(info, OnJoined),
            nameof(SC_RoomGameReady_Res) => Read<SC_RoomGameReady_Res>(info, OnReadyAnswered),
            nameof(SC_RoomState_Ntf) => Read<SC_RoomState_Ntf>(info, OnRoomState),
            nameof(SC_RoomBroadcast_Res) => Read<SC_RoomBroadcast_Res>(info, _ => { }),
            nameof(SC_RoomAction_Res) => Read<SC_RoomAction_Res>(info, OnAction),
            nameof(SC_Damage_Res) => Read<SC_Damage_Res>(info, OnDamage),
            nameof(SC_Spawn_Res) => Read<SC_Spawn_Res>(info, OnSpawn),
            nameof(SC_UnSpawn_Res) => Read<SC_UnSpawn_Res>(info, unspawn => m_UnSpawnPacketList.Add(new(unspawn.CardSeq))),
            nameof(SC_DuelChat_Res) => Read<SC_DuelChat_Res>(info, OnChat),
            nameof(SC_GameEnd_Ntf) => Read<SC_GameEnd_Ntf>(info, end => m_WinUserSeq = end.UserSeq),
            nameof(SC_PlayerOut_Ntf) => Read<SC_PlayerOut_Ntf>(info, _ => m_bPushWaitEnemy = true),
            nameof(SC_Resurrection_Res) => Read<SC_Resurrection_Res>(info, OnRevival),
            _ => true,
        };

    private static bool Read<T>(FlatBufferRequestInfo info, Action<T> take)
        where T : FlatMessage, new()
    {
        if (FlatMessage.Read<T>(info.Body) is not { } message)
            return false;
        take(message);
        return true;
    }

    private void OnJoined(SC_RoomJoin_Res joined)
    {
        m_RoomLost = false;
        if (joined.Result != PacketResultCode.OK)
        {
            Refused($"The duel room refused the seat: {joined.Result}.", "Label_PVP_ServerConnectFailed");
            return;
        }
        Log.Info("Pvp Server Join");
        if (joined.SeedId != 0)
            m_RoomRandSeed = joined.SeedId;
    }

    private void OnReadyAnswered(SC_RoomGameReady_Res answer)
    {
        if (answer.Result != PacketResultCode.OK)
            Refused($"The duel room refused the ready: {answer.Result}.", "Label_Verify_Failed");
    }

    /// <summary>
    /// The room turned this side away, so the battle can never begin: the player is told why, once the battle stands, in
    /// place of waiting a minute for a room that will not start it and then blaming the opponent.
    /// </summary>
    private void Refused(string why, string textKey)
    {
        Log.Warning(why);
        (m_RoomStateWait, m_JoinedRoom, m_ReadySent, m_Refusal) = (-1, 0, false, textKey);
    }

    private void ReactToRefusal()
    {
        var targets = IDuelTargets.Now;
        if (m_Refusal is not { } textKey || targets.Battle?.GetGameMode() != NGameMode.PvPManual)
            return;
        m_Refusal = null;
        targets.Tell(NUtil.Localize(textKey), BackToDualLobby);
    }

    /// <summary>
    /// The room's state: the fight begins, or goes on once an opponent who had gone has come back, which lifts the cover that
    /// waits for it; the two sides disagree; or the duel was cut off and counts for nothing, which the player is told before
    /// the battle is left as one that no one won.
    /// </summary>
    private void OnRoomState(SC_RoomState_Ntf state)
    {
        if (state.RoomState is NPvpManualRoomState.ReadyTeamError or NPvpManualRoomState.Play or NPvpManualRoomState.Exit)
            m_RoomStateWait = -1;
        var targets = IDuelTargets.Now;
        switch (state.RoomState)
        {
            case NPvpManualRoomState.ReadyTeamError:
                targets.Tell(NUtil.Localize("Label_Verify_Failed"), BackToDualLobby);
                break;
            case NPvpManualRoomState.Play:
                targets.League.EnemyLoadingComplete = true;
                m_bPushWaitEnemy = false;
                targets.StopWaiting();
                break;
            case NPvpManualRoomState.Exit when targets.Battle is { } game:
                targets.Tell(NUtil.Localize("Duel_Cut"), game.ChangePreStageGameEnd);
                break;
        }
    }

    private void OnAction(SC_RoomAction_Res action) =>
        m_ActPacketList.Add(
            new(
                action.ActionCommand,
                action.UserSeq,
                action.CardSeq,
                action.Position,
                action.Rotation,
                action.TarSeq?.FindAll(seq => seq != 0),
                action.TargetPosition,
                (int)action.SkillKey,
                action.SkillLevel,
                action.Param
            )
        );

    private void OnDamage(SC_Damage_Res relay)
    {
        if (relay.Damages is not { } hit)
        {
            Log.Warning("A relayed hit came without its damage.");
            return;
        }
        m_DmgPacketList.Add(
            new(
                hit.CardSeq,
                hit.AttkerSeq,
                (NVitalDealType)hit.DealType,
                hit.ApplyBuff > 0,
                hit.SkillKey,
                hit.SkillLevel,
                hit.AdDamage,
                hit.ApDamage,
                hit.CurHp
            )
        );
    }

    /// <summary>
    /// A revival of either side, so that a unit that the other game raised stands up here too, and a unit of this side has the
    /// life that the room gave it. A revival whose lists differ in length names no unit for sure, and is dropped.
    /// </summary>
    private void OnRevival(SC_Resurrection_Res relay)
    {
        if (relay.CardSeq.Count == relay.Hp.Count)
            m_RevivalPacketList.AddRange(relay.CardSeq.Zip(relay.Hp, (seq, hp) => new RevivalPacket(seq, hp)));
    }

    private void OnSpawn(SC_Spawn_Res relay)
    {
        var spawn = relay.Spawn;
        m_SpawnPacketList.Add(
            new(
                spawn.OwnerCardSeq,
                spawn.CastCardSeq,
                relay.SpawnCardSeq,
                (int)spawn.CardIndex,
                spawn.BuffKey,
                spawn.MaxHp,
                spawn.SkillKey,
                spawn.SkillLevel,
                spawn.BuffActive != 0,
                spawn.Pos
            )
        );
    }

    /// <summary>A peer's line, with its colour tags taken out of its text and name so that it shows as written.</summary>
    private void OnChat(SC_DuelChat_Res relay)
    {
        var line = new tsChatData
        {
            nick_name = ChatText.Plain(relay.NickName),
            seq = relay.UserSeq.ToString(System.Globalization.CultureInfo.InvariantCulture),
            chat_type = 7,
            master_card_index = (int)relay.MasterCardIndex,
            chat_dt = relay.TimeDt ?? "",
            chat = ChatText.Plain(relay.Message),
        };
        if (NChatManager.IsAutoTrans && line.chat.Split('|', 2) is [var code, var text] && NChatManager.IsLanguageCode(code))
            (line.languageCode, line.chat) = (code, text);
        m_ChatList.Add(line);
    }
}
