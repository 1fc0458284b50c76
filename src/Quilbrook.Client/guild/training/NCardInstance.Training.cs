using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Guild;

/// <summary>Guild training pays experience for each completed block of minutes.</summary>
public static class NCardInstanceTraining
{
    private static int TrainingBlockMinutes => (int)GuildLaboratory.ABILITY_TRAINING_EXP_MIN;

    /// <summary>The experience of one block; null without a training laboratory.</summary>
    private static float? TrainingRate =>
        NGuildInven.sm_Instance?.FindGuildLabinfo(NGuildLaboratory.Training) is { } lab
            ? NGuildInven.GetLabAbility_Training_ExpPerTime(lab.labLevel)
            : null;

    extension(NCardInstance hero)
    {
        /// <summary>The experience earned so far in the current training.</summary>
        public int GetTrainingEXP()
        {
            var training = NGuildInven.sm_Instance?.TrainingInfoList?.Find(entry => entry.cardSeq == hero.Card_Seq);
            if (training is null || TrainingRate is not { } rate)
                return 0;

            var minutes = (int)Math.Floor((NSession.TimeNow - training.trainingEnterDate).TotalMinutes);
            return (int)(rate * (minutes / TrainingBlockMinutes));
        }

        /// <summary>The minutes of training, in whole blocks, that bring the hero to the training's last level.</summary>
        public double MaxLevelTrainingTime(bool sub_getexp_time)
        {
            if (hero.Level >= hero.TrainingMaxLevel || TrainingRate is not { } rate)
                return 0;

            double need =
                NDataManager.GetCardLevelExp(hero.TrainingMaxLevel, hero.GetCardGrade())
                - hero.m_CardExp
                - (sub_getexp_time ? hero.GetTrainingEXP() : 0);
            return Math.Max(0, Math.Ceiling(need / rate)) * TrainingBlockMinutes;
        }
    }
}
