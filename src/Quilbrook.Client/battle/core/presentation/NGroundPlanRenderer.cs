using System.Runtime.InteropServices;
using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>Draws the marks under all units as one mesh, with one part for each of the renderer's materials.</summary>
public partial class NGroundPlanRenderer : Component
{
    public enum NGroundPlanRotation
    {
        None,
        Mathch_Sun,

        /// <summary>The mark turns with its unit; the others lie unturned.</summary>
        Mathch_Forward,
    }

    /// <summary>One unit's marks. The three lists hold, for each mark, its material, half its side, and its turning.</summary>
    public sealed class NGroundPlanInfo
    {
        public required NPlayer m_Player;
        public required Node m_AttachNode;
        public required int[] m_UselayerList;
        public required float[] m_ScaleLayerList;
        public required NGroundPlanRotation[] m_RotList;
        public float m_Alpha = 1;
        public bool m_Render = true;

        /// <summary>Where the marks' corners lie in the mesh, and how many marks it holds of this unit.</summary>
        internal int m_VB_Start;
        internal int MarkCount;

        /// <summary>The marks fade in or out to follow this.</summary>
        public ref bool Render => ref m_Render;
    }

    private const string HipJoint = "Bip001";
    private const float FadeRate = 4;
    private const float GroundSearchDepth = 50;

    /// <summary>Large enough that the mesh is never culled, wherever the marks go.</summary>
    private const float BoundsSize = 500;

    private static readonly Vector3[] m_BaseVertices = [new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1), new(-1, 0, -1)];
    private static readonly Vector2[] m_BaseUV = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
    private static readonly int[] m_BaseTriangles = [0, 1, 2, 0, 2, 3];

    public static NGroundPlanRenderer? sm_Instance => Current<NGroundPlanRenderer>.Instance;

    public required MeshRenderer m_MeshRenderer;
    public LayerMask m_GroundLayer;

    private readonly List<NGroundPlanInfo> m_GroundPlanInfoList = [];
    private readonly Mesh m_Mesh = new() { Name = "GroundPlanInfoMesh" };
    private readonly List<Vertex> m_VB = [];
    private bool m_NeedReCalcMesh;

    /// <summary>Registers a unit's marks. For a unit that has some, only their materials and sizes are replaced.</summary>
    public NGroundPlanInfo? CreateGroundPlan(NPlayer? nPlayer, int[]? uselayerList, float[] scaleLayerList, NGroundPlanRotation[] gRotList)
    {
        if (nPlayer is null || uselayerList is null)
            return null;
        if (FindGroundPlanInfo(nPlayer) is { } known)
        {
            (known.m_UselayerList, known.m_ScaleLayerList) = (uselayerList, scaleLayerList);
            return known;
        }

        var marks = new NGroundPlanInfo
        {
            m_Player = nPlayer,
            m_AttachNode = NUtil.FindGameObjectInChild(nPlayer.m_ModelObjList.FirstOrDefault(), HipJoint) ?? nPlayer.Node,
            m_UselayerList = uselayerList,
            m_ScaleLayerList = scaleLayerList,
            m_RotList = gRotList,
        };
        m_GroundPlanInfoList.Add(marks);
        m_NeedReCalcMesh = true;
        return marks;
    }

    public NGroundPlanInfo? FindGroundPlanInfo(NPlayer nPlayer) => m_GroundPlanInfoList.Find(marks => marks.m_Player == nPlayer);

    public void DestroyGroundPlan(NGroundPlanInfo? groundPlanInfo) =>
        m_NeedReCalcMesh |= groundPlanInfo is not null && m_GroundPlanInfoList.Remove(groundPlanInfo);

    protected override void OnCreate() => m_MeshRenderer.Mesh = m_Mesh;

    /// <summary>Late, so that the marks lie under where the units have just walked.</summary>
    protected override void OnLateFrame()
    {
        if (m_NeedReCalcMesh)
            UpdateGroundPlanMesh();
        // In a plain loop, where a query's iterator was made in every frame of the fight.
        foreach (var marks in m_GroundPlanInfoList)
        {
            if (!marks.m_Player.IsAlive)
                continue;
            UpdateGroundAlpha(marks);
            UpdateGroundPosition(marks);
        }
        m_Mesh.SetVertices(CollectionsMarshal.AsSpan(m_VB));
        m_Mesh.Bounds = new(NGameManager.sm_GameManager?.GetStageProb()?.Position ?? Vector3.Zero, Vector3.One * BoundsSize);
    }

    private void UpdateGroundPlanMesh()
    {
        m_NeedReCalcMesh = false;
        m_VB.Clear();
        var parts = Array.ConvertAll(m_MeshRenderer.SharedMaterials, _ => new List<int>());
        foreach (var marks in m_GroundPlanInfoList)
        {
            marks.Render &= marks.m_Player.IsAlive;
            (marks.m_VB_Start, marks.MarkCount) = (
                m_VB.Count,
                marks.m_Player.IsAlive ? Math.Min(marks.m_UselayerList.Length, parts.Length) : 0
            );
            // In plain loops, as below: the queries' iterators over these values compiled on the main thread in the battle's
            // first frames.
            for (var mark = 0; mark < marks.MarkCount; mark++)
            {
                foreach (var corner in m_BaseTriangles)
                    parts[marks.m_UselayerList[mark]].Add(m_VB.Count + corner);
                foreach (var uv in m_BaseUV)
                    m_VB.Add(new Vertex(Vector3.Zero, Vector3.Up, Color.Clear, uv));
            }
        }

        m_Mesh.Clear();
        m_Mesh.SetVertices(CollectionsMarshal.AsSpan(m_VB));
        m_Mesh.PartCount = parts.Length;
        for (var part = 0; part < parts.Length; part++)
            m_Mesh.SetTriangles(parts[part], part);
    }

    private static void UpdateGroundAlpha(NGroundPlanInfo marks) =>
        marks.m_Alpha = Maths.MoveTowards(marks.m_Alpha, marks.Render ? 1 : 0, Clock.RealDelta * FadeRate);

    private void UpdateGroundPosition(NGroundPlanInfo marks)
    {
        var unit = marks.m_Player.Node;
        var centre = (marks.m_AttachNode.Live ?? unit).Position;
        centre.Y = Physics.Raycast(new(centre + Vector3.Up, Vector3.Down), out var ground, GroundSearchDepth, m_GroundLayer)
            ? ground.Point.Y
            : unit.Position.Y;

        for (var mark = 0; mark < marks.MarkCount; mark++)
        {
            // Each mark floats a little above the one before, so that they never flicker through each other.
            centre.Y += 0.07f + 0.005f * mark;
            var isTurned = mark < marks.m_RotList.Length && marks.m_RotList[mark] == NGroundPlanRotation.Mathch_Forward;
            var turn = isTurned ? unit.Rotation : Quaternion.Identity;
            var halfSide = mark < marks.m_ScaleLayerList.Length ? marks.m_ScaleLayerList[mark] : 0;
            for (var corner = 0; corner < m_BaseVertices.Length; corner++)
            {
                m_VB[marks.m_VB_Start + mark * m_BaseVertices.Length + corner] = new(
                    centre + turn * m_BaseVertices[corner] * halfSide,
                    Vector3.Up,
                    Color.White with
                    {
                        A = marks.m_Alpha,
                    },
                    m_BaseUV[corner]
                );
            }
        }
    }
}
