/*
 * Fills the visit store in two steps. The first reply replaces all heroes and loads the hero
 * scene; the second completes a single hero, looked up in that same store by card number.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Social;

namespace Quilbrook.Net;

// The heroes of a visited player, and one hero's gear and skills.
public partial class NSession
{
    /// <summary>Fetches all the visited player's heroes, then shows them in the visit's hero scene.</summary>
    public IEnumerator Process_FriendCardInvenInfo(string friendId) =>
        Send(
            new WebPacket.FriendCardInvenInfo { SendPacket = { friend_seq = friendId } },
            reply =>
            {
                var troops = IFriendTargets.Now.Visit.m_TroopDic;
                // Without this, heroes of the player visited before would stay among the new ones.
                troops.Clear();
                troops.PlacementCard(reply.card_list);
                // Loaded last, so that the scene finds the store already filled.
                Load(NSceneStage.SceneStage_VisitHero);
            },
            ReportToConsole
        );

    public IEnumerator Process_FriendCardDetailInfo(string? friendId, ulong cardSeq) =>
        Send(
            new WebPacket.FriendCardDetailInfo { SendPacket = { friend_seq = friendId, card_seq = cardSeq } },
            reply =>
            {
                var targets = IFriendTargets.Now;
                // The store may have been refilled while the request was under way; a hero no
                // longer in it is skipped, and the screen is still refreshed.
                if (targets.Visit.m_TroopDic.FindCardInst(cardSeq) is { } hero)
                {
                    // Marks the details as present, which stops ShowHero from requesting them
                    // again.
                    hero.m_DirtyFlag = false;
                    hero.BaseInfo.equip_items = NItemInfo.ConverToNItemInfoList(reply.items);
                    hero.BuildEquipItem();
                    hero.SetSkillInfo(NCardSkillInfo.ConvertToList(reply.skills));
                }
                targets.VisitHeroes?.UpdateDetailPlayer();
            },
            ReportToConsole
        );
}
