using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Lobby;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.GuildLaboratory;

namespace Quilbrook.Net;

// The guild's research, paid with its gold and sped up with a member's own.
public partial class NSession
{
    /// <param name="completeLab">The laboratory whose research has just run out, or none in particular.</param>
    public IEnumerator Process_GuildLabInfo(NGuildLaboratory completeLab) =>
        Send(
            new WebPacket.GuildLabInfo { SendPacket = { labType = completeLab } },
            reply =>
            {
                if (Guilds is { } guilds)
                {
                    guilds.UpdateGuildLabinfo(reply.labInfoList);
                    if (
                        completeLab != NGuildLaboratory.Max
                        && reply.labInfoList.Find(lab => lab?.labType == completeLab) is { labState: NGuildLabState.Normal }
                    )
                        NNotice.Show("LAB_Dev_Finish");
                    // Every guild has its castle's laboratory, from the first level.
                    if (guilds.FindGuildLabinfo(NGuildLaboratory.Castle) is null)
                        guilds.UpdateGuildLabinfo(new NetGuildLabInfo { labType = NGuildLaboratory.Castle, labLevel = 1 });
                }
                if (NGuildTechGui.sm_Instance is { } tech && completeLab != NGuildLaboratory.Max)
                    tech.UpdateGuildTechGui(completeLab);
                else
                    NGuildTechGui.sm_Instance?.UpdateGuildTechGui();
                NGuildTrainingGui.sm_Instance?.UpdateGuildTrainingGui();
                NGuildSkillGui.sm_Instance?.UpdateGuildSkillGui();
                RefreshGuildNewMarks();
            }
        );

    public IEnumerator Process_GuildLabResearch(NGuildLaboratory labType, ushort labLevel) =>
        Send(
            new WebPacket.GuildLabResearch { SendPacket = { labType = labType, labLevel = labLevel } },
            reply =>
            {
                if (Guilds is { } guilds)
                {
                    guilds.MyGuildInst?.Gold = (long)Math.Min(reply.guildGold, long.MaxValue);
                    guilds.UpdateGuildLabinfo(reply.labInfo);
                    guilds.Update_NewLab();
                }
                NGuildTechGui.sm_Instance?.UpdateGuildTechGui(labType);
                NPanelGuildLaboratoryDlg.sm_Instance?.UpdateGuildLaboratoryDlg();
                NNotice.Show("LAB_Dev_Start_Desc");
                RefreshGuildNewMarks();
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
            }
        );

    /// <summary>Stops a research; the gold it cost stays spent.</summary>
    public IEnumerator Process_GuildLabResearchCancel(NGuildLaboratory labType) =>
        Send(
            new WebPacket.GuildLabResearchCancel { SendPacket = { labType = labType } },
            _ =>
            {
                if (Guilds is { } guilds)
                {
                    guilds.FindGuildLabinfo(labType)?.labState = NGuildLabState.Normal;
                    guilds.Update_NewLab();
                }
                NGuildTechGui.sm_Instance?.UpdateGuildTechGui(labType);
                RefreshGuildNewMarks();
                NNotice.Show("LAB_Dev_Cancel_Desc");
            }
        );

    public IEnumerator Process_GuildLabReasearchAssist(NGuildLaboratory labType, ushort labLevel, uint gold, uint ruby) =>
        Send(
            new WebPacket.GuildLabResearchAssist
            {
                SendPacket =
                {
                    labType = labType,
                    labLevel = labLevel,
                    spendGold = gold,
                    spendRuby = ruby,
                },
            },
            reply =>
            {
                if (Guilds?.FindGuildLabinfo(labType) is { } held)
                    (held.labLevel, held.labState, held.labResearchDate) = (
                        reply.labInfo.labLevel,
                        reply.labInfo.labState,
                        reply.labInfo.labResearchDate
                    );
                NGuildTechGui.sm_Instance?.UpdateGuildTechGui(labType);
                if (NUserInstance.sm_Instance is { } user)
                {
                    if (gold != 0)
                        user.Gold = reply.userGold;
                    if (ruby != 0)
                        user.Ruby = reply.userRuby;
                }
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                NNotice.Show("Label_LAB_ASSIST_RESULT", NUtil.Localize($"GuildLaboratory_{labType}"), AssistMinutes(gold, ruby));
            }
        );

    /// <param name="complete_key">The skill whose research has just run out, or 0.</param>
    public IEnumerator Process_GuildSkillInfo(uint complete_key) =>
        Send(
            new WebPacket.GuildSkillInfo { SendPacket = { skillSeq = complete_key } },
            reply =>
            {
                if (Guilds is { } guilds)
                {
                    if (
                        complete_key != 0
                        && reply.guildSkillInfoList.Find(skill => skill?.skillSeq == complete_key)
                            is { skillState: NGuildSkillState.Normal }
                    )
                        NNotice.Show("LAB_SKILL_Dev_Finish");
                    guilds.GuildSkillInfo = reply.guildSkillInfoList;
                }
                NGuildSkillGui.sm_Instance?.UpdateGuildSkillGui();
                RefreshGuildNewMarks();
            }
        );

    public IEnumerator Process_GuildSkillResearch(uint skillSeq, ushort labLevel) =>
        Send(
            new WebPacket.GuildSkillResearch { SendPacket = { skillSeq = skillSeq, skillLevel = labLevel } },
            reply =>
            {
                if (Guilds is { } guilds)
                {
                    guilds.MyGuildInst?.Gold = (long)Math.Min(reply.guildGold, long.MaxValue);
                    guilds.UpdateGuildSkillinfo(reply.guildSkillInfo);
                    guilds.Update_NewSkill();
                }
                NGuildSkillGui.sm_Instance?.UpdateGuildSkillGui(skillSeq);
                NNotice.Show("LAB_SKILL_Dev_StartDesc");
                RefreshGuildNewMarks();
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
            }
        );

    public IEnumerator Process_GuildSkillResearchAssist(uint skillSeq, ushort skillLevel, uint gold, uint ruby) =>
        Send(
            new WebPacket.GuildSkillResearchAssist
            {
                SendPacket =
                {
                    skillSeq = skillSeq,
                    skillLevel = skillLevel,
                    spendGold = gold,
                    spendRuby = ruby,
                },
            },
            reply =>
            {
                Guilds?.UpdateGuildSkillinfo(reply.guildSkillInfo);
                NGuildSkillGui.sm_Instance?.UpdateGuildSkillGui(skillSeq);
                if (NUserInstance.sm_Instance is { } user)
                    (user.Gold, user.Ruby) = (reply.afterGold, reply.afterRuby);
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                if (NDataManager.sm_Instance?.FindGuildSkillData((int)skillSeq) is { } row)
                    NNotice.Show("Label_LAB_ASSIST_RESULT", NUtil.Localize($"LAB_SKILL_{row.m_GuildSkillType}"), AssistMinutes(gold, ruby));
            }
        );

    // The laboratory's rates count for a skill's assist as well.
    private static uint AssistMinutes(uint gold, uint ruby) => gold / ASSIST_MIN_PER_GOLD + ruby / ASSIST_MIN_PER_RUBY;
}
