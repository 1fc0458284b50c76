namespace Quilbrook.Battle;

// What a fight shows over and over while its units fight, made ahead.
public partial class NGameManager
{
    /// <summary>An announcement stands on each side of the screen for its caster's side.</summary>
    private const int AnnouncedSides = 2;

    /// <summary>
    /// Has what the fight shows as its units hit, heal and cast kept ahead as they come onto the field, so that those frames
    /// only bring copies made on other cores to life, where each copied its own on the window's thread: a hit's number, ten
    /// kilobytes and seventy the first time, which built its tree; a buff's label, five; a skill's announcement, eleven. As
    /// many of each wait as the fight has units, and an announcement for each side; each that is taken is made again. So
    /// are what a wave's clear shows: an emotion's bubble, forty kilobytes the first time, of which one plays at a time, and
    /// a level-up's glow for each hero that may gain a level, twelve kilobytes each as all the side's rose at once.
    /// </summary>
    public void KeepPartsAhead(int units)
    {
        KeepNumbersAhead(units);
        NBuffInstance.KeepLabelsAhead(units);
        Hud?.m_SkillPresentDlgPrefab?.KeepCopiesAhead(AnnouncedSides);
        NCardEmotionManager.sm_Instance?.m_EmotionIconPrefab?.KeepCopiesAhead(1);
        LiveBattleTargets.KeepLevelUpsAhead();
    }
}
