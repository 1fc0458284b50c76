using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Tools;
using ZQPvpManualServer.Protocol;
using static Quilbrook.Battle.NTacticalMode;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// A live duel's tactics in the real battle, its room client on a real socket that the test answers as the room does: the
/// tactics open and close only as the room's relay of the player's word comes back.
/// </summary>
public sealed class LiveDuelTacticsTests : StageTest
{
    private const ulong Player = 7,
        Opponent = 99;

    private readonly SocketRoom room = new(() => StepFrames());

    private static NTacticalSystemGui Tactics => NTacticalSystemGui.sm_Instance!;
    private static Toggle Switch => NSceneGameRootGui.sm_Instance!.m_TgTactical!;
    private static NPlayer Knight => Heroes.Units[0];
    private static NPlayer Witch => Heroes.Units[1];

    public LiveDuelTacticsTests()
    {
        const TroopType Troop = TroopType.Troop_PvpManual;
        Stage.m_GameMode = NGameMode.PvPManual;
        NSession.sm_Session!.SessoinKey = $"{Player}:secret";
        Enlist(1, troop: Troop);
        Enlist(4, Rows.Card(Fighter.Witch), troop: Troop);
        var duel = Store<NChallengeInven>();
        (duel.m_PvpTeamFlag, duel.m_PvpEnemyInfo, duel.m_EnemyLoadingComplete) = (PvpTeamFlag.Blue, new(), true);
        Enlist(1, Monster(life: 5000), Troop, owner: duel.m_PvpEnemyInfo.m_TroopDic);
        BeginFight();
        room.Connect();
        StepSeconds(0.5f);
    }

    public override void Dispose()
    {
        room.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A hero that a relayed hit downs while the tactics are open, the other game's last before it took in the opening, can no
    /// longer be chosen: the tap on its marker ends the opening, which the room closes as it closes every other, and until its
    /// relay comes back the tactics stay open in this game as they do in the room and the other game.
    /// </summary>
    [Fact]
    public void A_hero_downed_while_the_tactics_are_open_ends_them_only_as_the_room_closes_them()
    {
        Switch.Value = true;
        Assert.Equal((ActCommand.OpenCommand, Select_None), (Told(), Tactics.TacticalMode));
        room.Say(Relay(ActCommand.OpenCommand, Player));
        room.Until(() => Tactics.TacticalMode == Select_Hero);
        var marker = Node.FindAll<NTacticalSelectGui>().Single(marker => marker.Player == Witch);

        room.Say(
            new SC_Damage_Res
            {
                UserSeq = Opponent,
                Damages = new()
                {
                    CardSeq = Witch.CardSeq,
                    AttkerSeq = Foes.Units[0].CardSeq,
                    DealType = (sbyte)NVitalDealType.AdDamage,
                    AdDamage = 5000,
                },
            }
        );
        room.Until(() => !Witch.IsEnabled);
        marker.OnClick_Select();
        StepFrames();

        Assert.Equal((ActCommand.CloseCommand, Select_Hero), (Told(), Tactics.TacticalMode));
        room.Say(Relay(ActCommand.CloseCommand, Player));
        room.Until(() => Tactics.TacticalMode == Select_None);
        Assert.True(Tactics.m_TacticalCoolTime > 0);
    }

    /// <summary>
    /// The room closes this game's tactics without its player's word when the other player opens theirs, and the button goes off
    /// with them, so that the player's next tap asks the room to open them again; an opening that the room relays after the
    /// other player's tactics closed in between still finds the button on.
    /// </summary>
    [Fact]
    public void Tactics_that_the_room_closes_leave_the_button_off_and_one_tap_asks_to_open_them_again()
    {
        Switch.Click();
        Assert.Equal(ActCommand.OpenCommand, Told());
        room.Say(Relay(ActCommand.OpenCommand, Opponent), Relay(ActCommand.CloseCommand, Opponent));
        room.Until(() => Tactics.TacticalMode == Select_None);
        room.Say(Relay(ActCommand.OpenCommand, Player));
        room.Until(() => Tactics.TacticalMode == Select_Hero);
        Assert.True(Switch.Value);

        room.Say(Relay(ActCommand.OpenCommand, Opponent));
        room.Until(() => Tactics.TacticalMode == Select_Wait);
        room.Say(Relay(ActCommand.CloseCommand, Opponent));
        room.Until(() => Tactics.TacticalMode == Select_None);
        Assert.False(Switch.Value);
        StepSeconds(SkillPacing.TacticsCool);
        Switch.Click();

        Assert.Equal((ActCommand.OpenCommand, true, Select_None), (Told(), Switch.Value, Tactics.TacticalMode));
    }

    /// <summary>The next opening or closing that the game asked the room for; none when it asked for nothing.</summary>
    private ActCommand Told()
    {
        for (var patience = System.Diagnostics.Stopwatch.StartNew(); patience.Elapsed < TimeSpan.FromSeconds(2); Thread.Sleep(1))
        {
            StepFrames();
            if (
                room.Told<CS_RoomAction_Req>(action => action.ActionCommand is ActCommand.OpenCommand or ActCommand.CloseCommand) is
                { } action
            )
                return action.ActionCommand;
        }
        return ActCommand.None;
    }

    private static SC_RoomAction_Res Relay(ActCommand command, ulong user) => new() { ActionCommand = command, UserSeq = user };
}
