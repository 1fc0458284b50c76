using Quilbrook.Guild;

namespace Quilbrook.Net;

// The training of the player's heroes in the guild: sending one in for flags, and taking it out with what it earned.
public partial class NSession
{
    /// <summary>Reads the player's trainings once a membership; a failed read leaves them to be read again.</summary>
    public IEnumerator Process_GuildTrainingInfo() =>
        Send(
            new WebPacket.GuildTrainingInfo(),
            reply =>
            {
                var targets = IGuildLabTargets.Now;
                targets.Guilds.TrainingInfoList = reply.trainingInfoList;
                targets.Guilds.Update_NewTraining();
                targets.Training?.UpdateGuildTrainingGui();
                targets.RefreshNewMarks();
            },
            failed: () => IGuildLabTargets.Now.Guilds.m_Dirty_GuildTrainingInfo = true
        );

    /// <param name="sendType">1 puts the hero into training, for flags; 0 takes it out with what it earned.</param>
    public IEnumerator Process_GuildCardSendTraining(ulong cardSeq, byte sendType) =>
        Send(
            new WebPacket.GuildCardSendTraining { SendPacket = { cardSeq = cardSeq, sendType = sendType } },
            reply =>
            {
                var targets = IGuildLabTargets.Now;
                if (sendType != 0)
                    targets.User.Flag = reply.userFlag;
                var troops = targets.Heroes;
                troops.SelectionCardList.Clear();
                if (troops.m_TroopDic.FindCardInst(cardSeq) is { } hero)
                {
                    hero.IsSendTraining = sendType != 0;
                    if (sendType == 0)
                        hero.m_CardExp = (int)reply.cardExp;
                    targets.HeroList?.UpdateHeroDeckInvenBySession(true);
                }
                var guilds = targets.Guilds;
                if (guilds.FindGuildTraininfo(cardSeq) is { } entry)
                    entry.trainingEnterDate = reply.trainingEnterDate;
                else if (sendType != 0)
                    (guilds.TrainingInfoList ??= []).Add(new() { cardSeq = cardSeq, trainingEnterDate = reply.trainingEnterDate });
                if (sendType == 0)
                    guilds.RemoveGuildTraininfo(cardSeq);
                guilds.Update_NewTraining();
                targets.Training?.UpdateGuildTrainingGui(cardSeq);
                targets.RefreshNewMarks();
                targets.TopMenu?.UpdatePanelTopMenu();
            }
        );
}
