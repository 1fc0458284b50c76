/*
 * Takes the notices of deaths, skill damage and skill use with empty bodies, so calling them
 * changes nothing.
 */
namespace Quilbrook.Modes;

public partial class NArenaAnnouncer : Component
{
    public static NArenaAnnouncer? sm_Instance => Current<NArenaAnnouncer>.Instance;

    public void Notify_Death(NPlayer nPlayer) { }

    public void Notify_SkillDamage(NPlayer? attPlayer, NSkillData? skillData, int damage) { }

    public void Notify_UseSkill(NPlayer nPlayer, NSkillData skillData) { }
}
