/*
 * Draws a ribbon behind m_AttackNode. While time, the ribbon's length, is above 0, OnLateFrame
 * takes over the weapon's pose, SampleSwing records poses between the last frame's and this one,
 * and UpdateTrail drops old sections and rebuilds the mesh. At 0 or less the trail is cleared
 * instead. StartTrail and SetTime give it a length, and FadeOut lets that shrink to 0.
 */
namespace Quilbrook.Battle;

/// <summary>The ribbon behind a swinging weapon, sampled several times a frame so that a fast swing stays round.</summary>
public sealed class NWeaponTrail : NcEffectBase
{
    public Node? m_AttackNode;
    public Quaternion m_OffsetRot = Quaternion.Identity;

    // The ribbon's edges, along the weapon.
    public float startHeight = 1;
    public float height = 2;
    /// <summary>
    /// Raises the ribbon along the world's up axis instead of the weapon's.
    /// </summary>
    public bool alwaysUp;
    public Color startColor = Color.White;
    public Color endColor = Color.White with { A = 0 };

    /// <summary>The ribbon's length in seconds, which moves toward <see cref="desiredTime"/>.</summary>
    public float time = 2;
    public float desiredTime = 2;
    public float timeTransitionSpeed = 1;

    /// <summary>How far the weapon has to move for a new section.</summary>
    public float minDistance = 0.1f;

    /// <summary>The seconds that one frame's samples span, and those between two of them.</summary>
    public float tm = 0.033f;
    /// <summary>
    /// Must be above 0, or the sampling loop would not end. With the values here a frame takes
    /// about 11 samples.
    /// </summary>
    public float animationIncrement = 0.003f;

    /// <summary>Newest first.</summary>
    private readonly List<TronTrailSection> sections = [];
    private readonly Mesh mesh = new();
    private readonly List<Vector3> vertices = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector2> uv = [];
    private readonly List<int> triangles = [];

    /// <summary>
    /// Set from StartTrail to FadeOut; meanwhile a ribbon with too few sections keeps its length
    /// instead of being switched off.
    /// </summary>
    private bool m_ProcTrail;
    private Vector3 lastPosition;
    private Vector3 lastEulerAngles;
    /// <summary>
    /// How far the last frame's samples ran past tm, carried into the next frame.
    /// </summary>
    private float tempT;

    /// <summary>
    /// The caller gives the pose from which sampling starts, so the ribbon does not sweep in from
    /// an old one.
    /// </summary>
    public void StartTrail(float timeToTweenTo, float fadeInTime, Vector3 plastPosition, Vector3 plastEulerAngles)
    {
        (lastPosition, lastEulerAngles, desiredTime, m_ProcTrail) = (plastPosition, plastEulerAngles, timeToTweenTo, true);
        // Going from 0.1 to 0.5 seconds over 0.2 gives a speed of 2; without a fade-in the length
        // jumps in one update.
        if (time != timeToTweenTo)
            timeTransitionSpeed = fadeInTime > 0 ? Math.Abs(timeToTweenTo - time) / fadeInTime : float.MaxValue;
        // At 0 OnLateFrame would clear the trail instead of sampling it, so it could not begin.
        if (time <= 0)
            time = 0.01f;
    }

    public void SetTime(float trailTime, float timeToTweenTo, float tweenSpeed)
    {
        (time, desiredTime, timeTransitionSpeed) = (trailTime, timeToTweenTo, tweenSpeed);
        if (trailTime <= 0)
            ClearTrail();
    }

    public void FadeOut(float fadeTime)
    {
        (desiredTime, m_ProcTrail) = (0, false);
        if (time > 0)
            timeTransitionSpeed = fadeTime > 0 ? time / fadeTime : 1;
    }

    public void ClearTrail()
    {
        // With both at 0 the trail stays off until StartTrail or SetTime gives it a length again.
        desiredTime = time = 0;
        mesh.Clear();
        sections.Clear();
    }

    /// <summary>Takes one sample of the trail's pose.</summary>
    public void Itterate(float itterateTime)
    {
        // A weapon at rest adds nothing, so its old sections run out and the ribbon shrinks.
        if (sections is not [var newest, ..] || Vector3.Distance(newest.point, Node.Position) > minDistance)
            sections.Insert(0, new TronTrailSection(Node.Position, itterateTime) { upDir = alwaysUp ? Vector3.Up : Node.Up });
    }

    /// <summary>Drops the sections that are too old and builds the ribbon from the rest.</summary>
    public void UpdateTrail(float currentTime, float deltaTime)
    {
        mesh.Clear();
        // Sections are put in at the front, so the oldest is last and the loop can stop at the
        // first one that is young enough.
        while (sections is [.., var oldest] && currentTime > oldest.time + time)
            sections.RemoveAt(sections.Count - 1);

        if (sections.Count >= 2)
        {
            BuildRibbon(currentTime);
            time = Maths.MoveTowards(time, desiredTime, timeTransitionSpeed * deltaTime);
        }
        else if (!m_ProcTrail)
        {
            // The fade is over: a length of 0 makes OnLateFrame clear the trail on the next frame.
            time = 0;
        }
    }

    protected override void OnStart() => Node.Get<MeshRenderer>()?.Mesh = mesh;

    protected override void OnLateFrame()
    {
        if (m_AttackNode.Live is not { } weapon)
            return;
        (Node.Position, Node.Rotation) = (weapon.Position, weapon.Rotation * m_OffsetRot);
        // Without a span there is nothing to sample, and SampleSwing divides by it; the node still
        // follows the weapon.
        if (tm <= 0)
            return;

        // Saved because SampleSwing moves this node about while it takes its samples.
        var (interpPosition, interpEulerAngles) = (Node.Position, Node.Euler);
        if (time > 0)
        {
            SampleSwing(interpPosition, interpEulerAngles);
            UpdateTrail(GetEngineTime(), GetEngineDeltaTime());
        }
        else
        {
            ClearTrail();
        }
        (lastPosition, lastEulerAngles) = (interpPosition, interpEulerAngles);
    }

    private void SampleSwing(Vector3 position, Vector3 angles)
    {
        // Blending the rotations whole keeps the ribbon from flipping where a swing passes the vertical.
        var (from, to) = (Quaternion.Euler(lastEulerAngles), Quaternion.Euler(angles));
        while (tempT < tm)
        {
            tempT += animationIncrement;
            var mm = tempT / tm;
            (Node.Position, Node.Rotation) = (Vector3.Lerp(lastPosition, position, mm), Quaternion.Slerp(from, to, mm));
            // Stamps a sample with its place in the span: at a tempT of 0.003 with a tm of 0.033
            // it is 0.03 seconds old, and at the end of the span it is new.
            Itterate(GetEngineTime() - tm + tempT);
        }
        // Increments of 0.01 reach 0.04 for a span of 0.033, so 0.007 is left for the next frame.
        tempT -= tm;
        (Node.Position, Node.Rotation) = (position, to);
    }

    private void BuildRibbon(float now)
    {
        vertices.Clear();
        colors.Clear();
        uv.Clear();
        triangles.Clear();
        foreach (var section in sections)
        {
            var low = vertices.Count;
            var age = low == 0 ? 0 : Maths.Clamp01((now - section.time) / time);
            AddEdge(section, startHeight, new Vector2(age, 0));
            AddEdge(section, height, new Vector2(age, 1));
            // Joins this section's two vertices to the previous pair: for the second section low
            // is 2, and the triangles are 0, 1, 2 and 2, 1, 3.
            if (low > 0)
                triangles.AddRange(low - 2, low - 1, low, low, low - 1, low + 1);
        }
        mesh.SetVertices(vertices);
        mesh.SetColors(colors);
        mesh.SetUvs(uv);
        mesh.SetTriangles(triangles);
    }

    private void AddEdge(TronTrailSection section, float reach, Vector2 place)
    {
        // Sections are kept in world space, but the mesh moves with this node, so the points are
        // converted to its present pose; it must be back at the weapon by now.
        vertices.Add(Node.InverseTransformPoint(section.point + section.upDir * reach));
        colors.Add(Color.Lerp(startColor, endColor, place.X));
        uv.Add(place);
    }
}
