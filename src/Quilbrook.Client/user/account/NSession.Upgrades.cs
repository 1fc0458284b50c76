/*
 * Pays for account upgrades and shows the result. The server's reply supplies the new balances,
 * and its callback writes them to the account before any screen redraws, since the redraw calls
 * mostly carry no values of their own. Several screens can show the same upgrade, so each one that
 * is open is told in turn. The formation and the choice of skill or inventory come from the
 * request's own arguments, which the callbacks capture.
 */
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Net;

// What the account buys for itself: formation levels, account skills and room in its inventories.
public partial class NSession
{
    public IEnumerator Process_CampTypeEnhance(NFormationType formation, uint count) =>
        Send(
            new WebPacket.FormationEnhance { SendPacket = { formationType = formation, EnhanceCount = count } },
            reply =>
            {
                var targets = IUserTargets.Now;
                // The level and the gold are the server's totals after the upgrade, so they
                // replace the stored values and are not added to them.
                targets.User.SetCampTypeLevel(formation, reply.formationEnhanceLevel);
                targets.User.Gold = reply.afterGold;

                targets.TopMenu?.UpdatePanelTopMenu();
                targets.Formations?.UpdateForcus();
                targets.HeroScreen?.UpdateCampType();
                targets.HeroScreenV3?.UpdateGui();
                // These two screens are told which formation was raised; the ones before them
                // redraw without being told.
                targets.ChallengeStart?.UpdateGui(formation);
                targets.GameReady?.UpdateGui(formation);
                targets.Notice("Message_Hero_FormationEnhance", NConstants.GetCampName(formation), reply.formationEnhanceLevel);
            }
        );

    public IEnumerator Process_UserSkillLearn(uint accountSkillIndex, bool isPaid, bool isSpecial) =>
        Send(
            new WebPacket.UserSkillLearn
            {
                SendPacket =
                {
                    account_skill_index = accountSkillIndex,
                    isTrophy = isPaid,
                    isSpecial = isSpecial,
                },
            },
            reply =>
            {
                // The balances are copied from the reply, but the skill index is counted up
                // locally by one. The ref conditional picks the field to raise: with isSpecial
                // false, a SkillIndex of 4 becomes 5 and SpecialSkillIndex stays. The callback
                // must therefore run just once per learned skill.
                var targets = IUserTargets.Now;
                var user = targets.User;
                (user.Ruby, user.Trophy) = (reply.after_ruby, reply.after_trophy);
                (isSpecial ? ref user.SpecialSkillIndex : ref user.SkillIndex)++;
                targets.TopMenu?.UpdatePanelTopMenu();
                targets.AccountSkills?.RefreshGui();
                targets.Notice("Label_Skill_Learn_Success");
                targets.Lobby?.UpdateNewMarks();
            }
        );

    public IEnumerator Process_InvenExtend(bool isItemInven) =>
        Send(
            new WebPacket.InvenExtend { SendPacket = { isiteminven = isItemInven } },
            reply =>
            {
                var targets = IUserTargets.Now;
                // May be null, in which case the assignments below are skipped while the redraws
                // and the notice still run.
                var account = targets.User.BaseInfo;
                account?.ruby = reply.po_ruby;
                // Only the limit of the extended inventory is taken from the reply; the other
                // keeps its stored value.
                if (isItemInven)
                    account?.item_inven_max_count = reply.item_inven_max_count;
                else
                    account?.card_inven_max_count = reply.card_inven_max_count;

                targets.TopMenu?.UpdatePanelTopMenu();
                targets.Notice(isItemInven ? "InvenExtend_Notice_Item" : "InvenExtend_Notice_Hero");
                // Both counters are redrawn whichever inventory grew, after the new limit is
                // stored.
                RedrawBagCount();
                targets.HeroList?.UpdateHeroCounter();
            }
        );

    /// <summary>Shows how many of the rubies are free and how many were paid for.</summary>
    public IEnumerator Process_CheckRuby() =>
        Send(new WebPacket.CheckRuby(), reply => IUserTargets.Now.ShowRubies(reply.free_ruby, reply.pay_ruby));

    /// <summary>Redraws the count of the bag's slots, where the bag is open.</summary>
    private static partial void RedrawBagCount();
}
