/*
 * Sets the player's league troop beside that of the opponent in SelectRivalSeq. OnStart draws both
 * sides once, the player's from the local inventories and the opponent's from the league's held
 * rivals, so the number must be set before the panel opens. Changing the troop and viewing a card
 * both set Restore, so that the lobby brings this panel back.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>The player's troop beside an opponent's, before choosing that opponent.</summary>
public partial class NPanelChallengeSelectMatchDetailGui : NGuiBase
{
    public Node[] m_CampDecks = [];
    public required Label m_lbCampName;
    public required Label m_lbLP;
    public required Label m_lbNickName;
    public Label? m_lbGuildName;
    public required Label m_lbBattlePower;
    public Node[] m_EnemyCampDecks = [];
    public required Label m_lbEnemyCampName;
    public required Label m_lbEnemyLP;
    public required Label m_lbEnemyNickName;
    public Label? m_lbEnemyGuildName;
    public required Label m_lbEnemyBattlePower;

    public static NPanelChallengeSelectMatchDetailGui? sm_Instance => Current<NPanelChallengeSelectMatchDetailGui>.Instance;

    /// <summary>The opponent to show; it outlives the panel.</summary>
    public static ulong SelectRivalSeq;

    protected override void OnStart()
    {
        base.OnStart();
        ShowOwn();
        ShowRival();
    }

    public void OnClick_ChangeTroop()
    {
        // Set before the scene changes, because the lobby reads it when it next starts.
        NSceneChallengeRootGui.Restore = NSceneChallengeRootGui.RestoreGui.SelectMatchDetail;
        NChallengeManager.sm_Instance?.ChangeToChallengeDeck();
    }

    public void OnClick_BookDetail(NUpdateCardInstInfo card)
    {
        // A card without data, or one not meant for show, is ignored and leaves Restore as it was.
        if (card.Card_Inst?.CardData is not { IsShowCard: true })
            return;
        NSceneChallengeRootGui.Restore = NSceneChallengeRootGui.RestoreGui.SelectMatchDetail;
        card.OnClick_BooksDetail();
    }

    /// <summary>The name of the player's guild, empty without one.</summary>
    private static partial string OwnGuildName();

    private void ShowOwn()
    {
        var (formation, heroes) = ChallengeDeck.Own(TroopType.Troop_Pvp);
        m_lbCampName.Text = ChallengeDeck.OwnCampName(formation);
        // Formations count from 1 and the deck nodes from 0, so formation 3 shows node 2.
        ChallengeDeck.Show(m_CampDecks, (int)formation - 1, heroes, TroopType.Troop_Pvp);
        m_lbLP.Text = NUtil.Grouped(NChallengeInven.sm_Instance?.m_PvpInfo.m_PvpPoint ?? 0);
        m_lbNickName.Text = $"{NUserInstance.sm_Instance?.m_NickName}({NConfigManager.LastSessionKey})";
        m_lbGuildName?.Text = OwnGuildName();
        // The best battle points for the league troop, or 0 without a troop inventory.
        var power = NCardTroopInven.sm_Instance?.m_TroopDic.GetBsetBattlePoint(TroopType.Troop_Pvp) ?? 0;
        m_lbBattlePower.Text = $"{NUtil.Localize("Label_AttackPower")} : {NUtil.Grouped(power)}";
    }

    private void ShowRival()
    {
        // An unknown rival leaves the opponent's half untouched.
        if (NChallengeInven.sm_Instance?.FindRival(SelectRivalSeq) is not { } rival)
            return;
        var net = rival.net;
        m_lbEnemyLP.Text = NUtil.Grouped(net.mmr_point);
        m_lbEnemyNickName.Text = RichText.Strip(net.nick_name ?? "");
        m_lbEnemyGuildName?.Text = RichText.Strip(net.guild_name ?? "");
        m_lbEnemyBattlePower.Text = $"{NUtil.Localize("Label_AttackPower")} : {NUtil.Grouped(net.battle_point)}";
        // Formation 0 is read as formation 1, and level 0 below as level 1, so the camp name is
        // asked for with usable numbers.
        var formation = rival.fmt == 0 ? (NFormationType)1 : rival.fmt;
        m_lbEnemyCampName.Text = ChallengeDeck.CampName(formation, rival.fmt_lv == 0 ? 1 : rival.fmt_lv);
        // The received cards are turned into card instances, so that the same ChallengeDeck.Show
        // draws both sides.
        var heroes = rival.rival_card_list.ConvertAll(wire => new NCardInstance(NCardInfo.ConverToNCardInfo(wire)));
        // Matches the fallback above: formation 0 and formation 1 both show node 0, and formation
        // 4 shows node 3.
        ChallengeDeck.Show(m_EnemyCampDecks, rival.fmt == 0 ? 0 : (int)rival.fmt - 1, heroes, TroopType.Troop_Pvp);
    }
}
