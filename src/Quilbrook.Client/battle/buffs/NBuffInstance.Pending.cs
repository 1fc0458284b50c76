/*
 * Answers 0 for every buff type in each of six marker queries, so a caller that adds the answer to
 * a sum changes nothing.
 */
namespace Quilbrook.Battle;

public partial class NBuffInstance
{
    public static float GetMobRaidMarker(NBuffType buffType) => 0;

    public static float GetMobWarriorMarker(NBuffType buffType) => 0;

    public static float GetMobHunterMarker(NBuffType buffType) => 0;

    public static float GetMobMageMarker(NBuffType buffType) => 0;

    public static float GetMobBossMarker(NBuffType buffType) => 0;

    public static float GetMobMidBossMarker(NBuffType buffType) => 0;
}
