namespace Quilbrook.App;

public enum NTouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
    None,
}

/// <summary>Turns the left mouse button on a 3D scene into picks, unless the GUI is in the way. A subclass says what they mean.</summary>
public partial class NPickManagerBase : Component
{
    private const int TouchSlots = 5;

    public Camera? m_PickCamera;
    public float m_RayDistace = 100;
    public LayerMask m_ColliderLayers;

    /// <summary>GUI nodes with these tags let a touch through to the world.</summary>
    public string[] m_ThroughGuiTagList = [];
    public int m_TouchCount = 1;
    public bool m_IgnoreGui;

    /// <summary>One slot for each finger. The mouse is the first.</summary>
    protected readonly NTouchInfo[] m_TouchList = [.. Enumerable.Range(0, TouchSlots).Select(_ => new NTouchInfo())];

    public static NPickManagerBase? sm_Instance => Current<NPickManagerBase>.Instance;

    public bool IgnoreGui
    {
        get => m_IgnoreGui;
        set => m_IgnoreGui = value;
    }

    protected override void OnFrame()
    {
        var phase =
            Input.WasPressed(Key.MouseLeft) ? NTouchPhase.Began
            : Input.IsHeld(Key.MouseLeft) ? NTouchPhase.Moved
            : Input.WasReleased(Key.MouseLeft) ? NTouchPhase.Ended
            : NTouchPhase.None;
        CustumClick(new Vector3(Input.Pointer.X, Input.Pointer.Y, 0), phase);
    }

    public virtual void Reset() { }

    public virtual LayerMask GetColliderLayers() => m_ColliderLayers;

    /// <summary>Picks as if the player had touched there.</summary>
    public void CustumClick(Vector3 screenPos, NTouchPhase phase)
    {
        m_TouchList[0].m_TouchPhase = phase;
        if (phase != NTouchPhase.None)
            DoRayCast(m_TouchList[0], screenPos);
    }

    /// <summary>The point of the world under a screen position, whatever GUI lies over it.</summary>
    public bool DoRayCastScreenToWorld(Vector3 screenPos, out Vector3 worldPos)
    {
        var hit = RayThrough(screenPos, nameof(DoRayCastScreenToWorld)) is { } ray ? Cast(ray) : null;
        worldPos = hit?.Point ?? Vector3.Zero;
        return hit is not null;
    }

    public virtual void ProcInputDown(NTouchInfo touch, Vector3 screenPos) { }

    public virtual void ProcInputMove(NTouchInfo touch, Vector3 screenPos, Vector3 delta) { }

    public virtual void ProcInputUp(NTouchInfo touch, Vector3 screenPos) { }

    /// <summary>The touch went to a widget instead, in whatever phase.</summary>
    public virtual void OnNotify_GuiCollision(NTouchInfo touch) { }

    protected void DoRayCast(NTouchInfo touch, Vector3 screenPos)
    {
        if (RayThrough(screenPos, nameof(NPickManagerBase)) is not { } ray)
            return;
        (touch.m_Ray, touch.m_Hit) = (ray, Cast(ray));
        if (!m_IgnoreGui && Gui.TouchedAt(new Vector2(screenPos.X, screenPos.Y)) is { } widget && !m_ThroughGuiTagList.Contains(widget.Tag))
        {
            OnNotify_GuiCollision(touch);
            return;
        }
        switch (touch.m_TouchPhase)
        {
            case NTouchPhase.Began:
                touch.m_Draged = false;
                ProcInputDown(touch, screenPos);
                break;
            case NTouchPhase.Moved:
                ProcInputMove(touch, screenPos, screenPos - touch.m_LastTouchPos);
                break;
            case NTouchPhase.Ended or NTouchPhase.Canceled:
                ProcInputUp(touch, screenPos);
                touch.m_Draged = false;
                break;
        }
        touch.m_LastTouchPos = screenPos;
    }

    private Ray? RayThrough(Vector3 screenPos, string caller)
    {
        if (m_PickCamera.IsAlive)
            return m_PickCamera.ScreenRay(new Vector2(screenPos.X, screenPos.Y));
        Log.Info($"{caller}::DoRayCast:: no Pick Camera");
        return null;
    }

    private RayHit? Cast(Ray ray) => Physics.Raycast(ray, out var hit, m_RayDistace, GetColliderLayers()) ? hit : null;

    /// <summary>One finger's last pick.</summary>
    public sealed class NTouchInfo
    {
        public Ray m_Ray;

        /// <summary>Null when the ray hit nothing.</summary>
        public RayHit? m_Hit;
        public Vector3 m_LastTouchPos;
        public NTouchPhase m_TouchPhase = NTouchPhase.None;

        /// <summary>For subclasses to set while dragging; cleared when a touch begins and ends.</summary>
        public bool m_Draged;
    }
}
