namespace Quilbrook.DevTools;

/// <summary>Nested timing marks in the debug log: each start is written with its time, and each end with the innermost mark's key.</summary>
public partial class NDebugProfile : Component
{
    /// <summary>An open mark.</summary>
    public sealed record ProfileObj(string key, DateTime start);

    /// <summary>The open marks, innermost last. Marks are kept without a marker object, but only written with one.</summary>
    public static readonly List<ProfileObj> sm_ProfileObjs = [];

    public bool m_ShowProfile;

    public static NDebugProfile? sm_Instance => Current<NDebugProfile>.Instance;

    private static bool Shows => sm_Instance?.m_ShowProfile == true;

    public static void PROFILE_START(string key)
    {
        var mark = new ProfileObj(key, Clock.Now);
        sm_ProfileObjs.Add(mark);
        if (Shows)
            Log.Info(Invariant.Format("PROFILE_START - {0}, {1}", mark.key, mark.start));
    }

    public static void PROFILE_END()
    {
        if (sm_ProfileObjs is not [.., var innermost])
            return;
        if (Shows)
            Log.Info(Invariant.Format("PROFILE_END - {0}, {1}", innermost.key, Clock.Now));
        sm_ProfileObjs.RemoveAt(sm_ProfileObjs.Count - 1);
    }

    protected override void OnDestroy() => sm_ProfileObjs.Clear();
}
