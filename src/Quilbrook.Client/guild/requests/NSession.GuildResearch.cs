/*
 * Starts, stops, speeds up and reads the guild's laboratory and skill research. Starting one takes
 * the guild's gold balance from the reply, while an assist takes the member's own gold and ruby.
 * Callbacks store the reply in the guild data of IGuildLabTargets.Now, then redraw the research
 * screens, and where the new marks may change they refresh those after the data. The two info
 * reads also announce a finished research, but only when the caller names one and the server
 * reports it as back to normal.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Guild;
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
                var targets = IGuildLabTargets.Now;
                var guilds = targets.Guilds;
                // Merges the reply into the held laboratories before any screen is redrawn from
                // them.
                guilds.UpdateGuildLabinfo(reply.labInfoList);
                // The notice needs the server's word: a laboratory whose time has run out on the
                // client but which is not yet Normal in the reply gives none. Max stands for no
                // laboratory in particular, and null entries in the list are passed over.
                if (
                    completeLab != NGuildLaboratory.Max
                    && reply.labInfoList.Find(lab => lab?.labType == completeLab) is { labState: NGuildLabState.Normal }
                )
                    targets.Notice("LAB_Dev_Finish");
                // Every guild has its castle's laboratory, from the first level.
                if (guilds.FindGuildLabinfo(NGuildLaboratory.Castle) is null)
                    guilds.UpdateGuildLabinfo(new NetGuildLabInfo { labType = NGuildLaboratory.Castle, labLevel = 1 });
                // With a laboratory named, only that one is redrawn; with Max the whole screen is.
                // A missing screen falls to the second branch, where nothing happens.
                if (targets.Tech is { } tech && completeLab != NGuildLaboratory.Max)
                    tech.UpdateGuildTechGui(completeLab);
                else
                    targets.Tech?.UpdateGuildTechGui();
                targets.Training?.UpdateGuildTrainingGui();
                targets.Skills?.UpdateGuildSkillGui();
                targets.RefreshNewMarks();
            }
        );

    public IEnumerator Process_GuildLabResearch(NGuildLaboratory labType, ushort labLevel) =>
        Send(
            new WebPacket.GuildLabResearch { SendPacket = { labType = labType, labLevel = labLevel } },
            reply =>
            {
                var targets = IGuildLabTargets.Now;
                var guilds = targets.Guilds;
                // The server's amount is unsigned and the held one is signed. The cap keeps a
                // value above 9223372036854775807 at that number, where a plain cast could turn it
                // negative. Without a guild the assignment is skipped.
                guilds.MyGuildInst?.Gold = (long)Math.Min(reply.guildGold, long.MaxValue);
                guilds.UpdateGuildLabinfo(reply.labInfo);
                // Runs between storing the laboratory and RefreshNewMarks, so that the marks are
                // drawn from the state after the start.
                guilds.Update_NewLab();
                targets.Tech?.UpdateGuildTechGui(labType);
                targets.Laboratory?.UpdateGuildLaboratoryDlg();
                targets.Notice("LAB_Dev_Start_Desc");
                targets.RefreshNewMarks();
                targets.TopMenu?.UpdatePanelTopMenu();
            }
        );

    /// <summary>Stops a research; the gold it cost stays spent.</summary>
    public IEnumerator Process_GuildLabResearchCancel(NGuildLaboratory labType) =>
        Send(
            new WebPacket.GuildLabResearchCancel { SendPacket = { labType = labType } },
            _ =>
            {
                var targets = IGuildLabTargets.Now;
                // Only the state goes back; level, date and gold are left as they are. A
                // laboratory that is not held is skipped.
                targets.Guilds.FindGuildLabinfo(labType)?.labState = NGuildLabState.Normal;
                targets.Guilds.Update_NewLab();
                targets.Tech?.UpdateGuildTechGui(labType);
                targets.RefreshNewMarks();
                targets.Notice("LAB_Dev_Cancel_Desc");
            }
        );

    /// <summary>
    /// Shortens a running research with the member's gold, ruby or both; the caller gives the
    /// amounts, and the server returns the new state and balances.
    /// </summary>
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
                var targets = IGuildLabTargets.Now;
                // Copies level, state and date into the entry already held. A laboratory that is
                // not held is not added, unlike at the start of a research.
                if (targets.Guilds.FindGuildLabinfo(labType) is { } held)
                    (held.labLevel, held.labState, held.labResearchDate) = (
                        reply.labInfo.labLevel,
                        reply.labInfo.labState,
                        reply.labInfo.labResearchDate
                    );
                targets.Tech?.UpdateGuildTechGui(labType);
                // A balance is taken from the reply only for a currency that was spent; the other
                // keeps its held value.
                if (gold != 0)
                    targets.User.Gold = reply.userGold;
                if (ruby != 0)
                    targets.User.Ruby = reply.userRuby;
                targets.TopMenu?.UpdatePanelTopMenu();
                // The minutes are worked out from the amounts sent, not read from the reply. Gold
                // and ruby are divided separately and each result is rounded down: at a rate of
                // 100 gold a minute, 250 gold would count as 2 minutes, and the rest is not
                // carried over to the ruby.
                targets.Notice("Label_LAB_ASSIST_RESULT", NUtil.Localize($"GuildLaboratory_{labType}"), AssistMinutes(gold, ruby));
            }
        );

    /// <param name="complete_key">The skill whose research has just run out, or 0.</param>
    public IEnumerator Process_GuildSkillInfo(uint complete_key) =>
        Send(
            new WebPacket.GuildSkillInfo { SendPacket = { skillSeq = complete_key } },
            reply =>
            {
                var targets = IGuildLabTargets.Now;
                // The same rule as for laboratories, with 0 for no skill in particular: the notice
                // waits until the reply shows the named skill as Normal.
                if (
                    complete_key != 0
                    && reply.guildSkillInfoList.Find(skill => skill?.skillSeq == complete_key) is { skillState: NGuildSkillState.Normal }
                )
                    targets.Notice("LAB_SKILL_Dev_Finish");
                // The reply replaces the whole list, where the laboratories are merged one by one.
                targets.Guilds.GuildSkillInfo = reply.guildSkillInfoList;
                targets.Skills?.UpdateGuildSkillGui();
                targets.RefreshNewMarks();
            }
        );

    public IEnumerator Process_GuildSkillResearch(uint skillSeq, ushort labLevel) =>
        Send(
            new WebPacket.GuildSkillResearch { SendPacket = { skillSeq = skillSeq, skillLevel = labLevel } },
            reply =>
            {
                var targets = IGuildLabTargets.Now;
                var guilds = targets.Guilds;
                guilds.MyGuildInst?.Gold = (long)Math.Min(reply.guildGold, long.MaxValue);
                // The skill is stored before Update_NewSkill and the redraws, which follow from
                // the held list.
                guilds.UpdateGuildSkillinfo(reply.guildSkillInfo);
                guilds.Update_NewSkill();
                targets.Skills?.UpdateGuildSkillGui(skillSeq);
                targets.Notice("LAB_SKILL_Dev_StartDesc");
                targets.RefreshNewMarks();
                targets.TopMenu?.UpdatePanelTopMenu();
            }
        );

    /// <summary>
    /// Speeds up a skill's research with the member's own money. The reply gives both balances, and
    /// both are written even when one of the amounts was 0.
    /// </summary>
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
                var targets = IGuildLabTargets.Now;
                targets.Guilds.UpdateGuildSkillinfo(reply.guildSkillInfo);
                targets.Skills?.UpdateGuildSkillGui(skillSeq);
                (targets.User.Gold, targets.User.Ruby) = (reply.afterGold, reply.afterRuby);
                targets.TopMenu?.UpdatePanelTopMenu();
                // The row is needed only to name the skill's type in the notice. If the data has
                // none, the notice is left out, but the research and balances are already updated.
                if (NDataManager.sm_Instance?.FindGuildSkillData((int)skillSeq) is { } row)
                    targets.Notice(
                        "Label_LAB_ASSIST_RESULT",
                        NUtil.Localize($"LAB_SKILL_{row.m_GuildSkillType}"),
                        AssistMinutes(gold, ruby)
                    );
            }
        );

    // The laboratory's rates count for a skill's assist as well.
    private static uint AssistMinutes(uint gold, uint ruby) => gold / ASSIST_MIN_PER_GOLD + ruby / ASSIST_MIN_PER_RUBY;
}
