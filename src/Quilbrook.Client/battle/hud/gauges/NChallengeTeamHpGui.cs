using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>One side's header in a battle between players: who it is, and the life and mana of its whole deck.</summary>
public partial class NChallengeTeamHpGui : Component
{
    /// <summary>The left bar is the user's and the right one the enemy's. In a live duel the left one is blue's for both players.</summary>
    public NTeamFlag m_TeamFlag;
    public required Label m_TxPvpPoint;
    public required Label m_TxNickName;
    public required Sprite m_SpTitlePic;
    public required Label m_lbHp,
        m_lbMp;
    public required Sprite m_SpTeamHp,
        m_SpTeamMp;
    public required NFillSpring m_fillTeamHp,
        m_fillTeamMp;

    private bool m_Proc;

    // What each label last showed, so that a frame in which no life or mana changes makes no new text.
    private (long Amount, long Total)? m_HpShown,
        m_MpShown;

    public void Init()
    {
        if (NSession.sm_Session is null)
            return;
        var (points, name, leader) = IsPlayers ? Player() : Opponent();
        (m_TxPvpPoint.Text, m_TxNickName.Text) = (points ?? "", name ?? "");
        if (!IsPlayers)
            m_SpTitlePic.SpriteName = "";
        m_SpTitlePic.ShowPortrait(leader);
        m_Proc = true;
    }

    public void Stop() => m_Proc = false;

    protected override void OnFrame()
    {
        if (!m_Proc)
            return;
        (long life, long lifeMax, long mana, long manaMax) = (0, 0, 0, 0);
        foreach (var record in BattleStatus.Side(IsPlayers ? NTeamFlag.User : NTeamFlag.Enemy)?.m_PlayerList ?? [])
        {
            if (record.m_Player.Live is not { m_LifeTime: <= 0, m_OwnerPlayer: null, m_Ability: var stats })
                continue;
            (lifeMax, manaMax) = (lifeMax + stats.GetTotalLifeMax(), manaMax + stats.GetTotalManaMax());
            if (!record.m_Death)
                (life, mana) = (life + stats.Hp, mana + stats.Mana);
        }
        Show(m_fillTeamHp, m_SpTeamHp, m_lbHp, ref m_HpShown, life, lifeMax);
        Show(m_fillTeamMp, m_SpTeamMp, m_lbMp, ref m_MpShown, mana, manaMax);
    }

    private static void Show(NFillSpring bar, Sprite fill, Label label, ref (long, long)? shown, long amount, long total)
    {
        bar.SetFillAmount(fill.FillAmount = NVitalGauge.Share(amount, total));
        if (shown == (amount, total))
            return;
        shown = (amount, total);
        label.Text = $"{NUtil.Grouped(amount)}/{NUtil.Grouped(total)}";
    }

    /// <summary>In a guild war the opponent is a gate, shown by its first defender.</summary>
    private static Header Gate(Header rival)
    {
        if (BattleGuild.AttackedGate() is not { } gate)
            return rival;
        var defender = BattleGuild.AttackedGarrison()?.Posted.FirstOrDefault();
        return rival with
        {
            Name = gate == NGuildGate.GateNone ? "" : NUtil.Localize(gate.ToString()),
            Leader = defender?.CardData ?? NDataManager.sm_Instance?.FindCardData(NConstants.GUILD_WAR_DEFENCE_FRONT_CARD_INDEX),
        };
    }

    private readonly record struct Header(string? Points, string? Name, NCardData? Leader);
}
