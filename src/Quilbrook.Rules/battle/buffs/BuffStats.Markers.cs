/*
 * Each getter hands MobMarkers.Amount a fixed marker type, such as MobRaidMarker, together with
 * the buff type that the caller asks about, and returns the amount unchanged. They are static, so
 * the answer depends on no buff instance.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Battle;

public abstract partial class BuffStats
{
    public static float GetMobRaidMarker(NBuffType buffType) => MobMarkers.Amount(MobRaidMarker, buffType);

    public static float GetMobBossMarker(NBuffType buffType) => MobMarkers.Amount(MobBossMarker, buffType);

    public static float GetMobMidBossMarker(NBuffType buffType) => MobMarkers.Amount(MobMidBossMarker, buffType);

    public static float GetMobWarriorMarker(NBuffType buffType) => MobMarkers.Amount(MobWarriorMarker, buffType);

    public static float GetMobHunterMarker(NBuffType buffType) => MobMarkers.Amount(MobHunterMarker, buffType);

    public static float GetMobMageMarker(NBuffType buffType) => MobMarkers.Amount(MobMageMarker, buffType);
}
