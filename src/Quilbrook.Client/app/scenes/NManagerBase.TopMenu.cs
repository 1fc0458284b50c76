/*
 * Names the sets of currencies a top menu can show; a scene picks one in m_TopMenu, and
 * ITopMenuChoice.ShowMenu switches between them.
 */
namespace Quilbrook.App;

public partial class NManagerBase
{
    /// <summary>The set of currencies that a scene's top menu shows.</summary>
    public enum NTopMenu
    {
        /// <summary>
        /// Being zero, this is what m_TopMenu holds until a scene sets it, and OnStart then builds
        /// no top menu. The numbers follow from position, up to 27 for TopMenu_Shop, so a member
        /// inserted in the middle renumbers those after it.
        /// </summary>
        TopMenu_None,
        TopMenu_AS_G_R_D,
        TopMenu_AS_G_R_D_H__OC,
        TopMenu_AS_G_R_D_H,
        TopMenu_AS_G_R_H,
        TopMenu_CS_G_R_D_H,
        TopMenu_TS_G_R_D_H,
        TopMenu_SS_G_R_D_H,
        TopMenu_IS_G_R_D_H,
        TopMenu_Daily_G_R_D_H,
        TopMenu_GF_G_R_D__C,
        TopMenu_G_R_D_H,
        TopMenu_AS_G_R_D_DS,
        TopMenu_G_R_D_H_DS,
        TopMenu_Trial_G_R_D_H,
        TopMenu_GuildGold_GF_G_R__C,
        TopMenu_AS_R_D_H_DS,
        TopMenu_Pvp_G_R_D_T,
        TopMenu_AS_R_D_T_DS,
        TopMenu_AS_R_H_T_DS,
        TopMenu_G_R_D_Seal,
        TopMenu_GuildGold_Seal_G_R__C,
        TopMenu_R_RS1_RS2_RS3_C,
        TopMenu_T_G_R_D_H,
        TopMenu_R_RS1_RS2_C,
        TopMenu_RC_R_RS1_RS2_RS3_C,
        TopMenu_RS1_RS2_RS3_C_T_H,
        TopMenu_Shop,
    }
}
