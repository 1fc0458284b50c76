using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>What a skill's timeline shows.</summary>
public static class NUtilTimelines
{
    extension(NUtil)
    {
        /// <summary>Whether a skill's timeline fans its attacks out: three or more, of which one is turned aside.</summary>
        public static bool IsMultiTriProj(Timeline? cutScene) =>
            cutScene?.Node.GetAllInChildren<SetAttackEvent>() is { Count: >= 3 } attacks
            && attacks.Exists(attack => attack.Node.LocalEuler.Y > 10);
    }
}
