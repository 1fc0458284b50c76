using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Lobby;
using Quilbrook.Modes;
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
                NUserInstance.sm_Instance?.SetCampTypeLevel(formation, reply.formationEnhanceLevel);
                NUserInstance.sm_Instance?.Gold = reply.afterGold;

                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                NPanelHeroCamp.sm_Instance?.UpdateForcus();
                NSceneHeroRootGui.sm_Instance?.UpdateCampType();
                Current<NSceneHeroV3RootGui>.Instance?.UpdateGui();
                NStartChallengeDlg.sm_Instance?.UpdateGui(formation);
                NPanelGameReadyGui.sm_Instance?.UpdateGui(formation);
                NNotice.Show("Message_Hero_FormationEnhance", NConstants.GetCampName(formation), reply.formationEnhanceLevel);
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
                if (NUserInstance.sm_Instance is { } user)
                {
                    (user.Ruby, user.Trophy) = (reply.after_ruby, reply.after_trophy);
                    (isSpecial ? ref user.SpecialSkillIndex : ref user.SkillIndex)++;
                }
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                NPanelAccountSkillListGui.sm_Instance?.RefreshGui();
                NNotice.Show("Label_Skill_Learn_Success");
                NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
            }
        );

    public IEnumerator Process_InvenExtend(bool isItemInven) =>
        Send(
            new WebPacket.InvenExtend { SendPacket = { isiteminven = isItemInven } },
            reply =>
            {
                var account = NUserInstance.sm_Instance?.BaseInfo;
                account?.ruby = reply.po_ruby;
                if (isItemInven)
                    account?.item_inven_max_count = reply.item_inven_max_count;
                else
                    account?.card_inven_max_count = reply.card_inven_max_count;

                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                NNotice.Show(isItemInven ? "InvenExtend_Notice_Item" : "InvenExtend_Notice_Hero");
                NPanelItemInvenGui.sm_Instance?.UpdateItemCounter();
                NHeroDeckInvenGui.sm_Instance?.UpdateHeroCounter();
            }
        );

    /// <summary>Shows how many of the rubies are free and how many were paid for.</summary>
    public IEnumerator Process_CheckRuby() =>
        Send(
            new WebPacket.CheckRuby(),
            reply =>
            {
                if (NPanelWealthGui.sm_Instance is null)
                    Dialogs.Open<NPanelWealthGui>("bundle/gui/etc/NPanelWealthGui")?.UpdateGui(reply.free_ruby, reply.pay_ruby);
            }
        );
}
