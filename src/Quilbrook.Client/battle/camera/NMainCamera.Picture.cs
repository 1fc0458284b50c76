using Quilbrook.App;
using Quilbrook.Net;
using Matrix = System.Numerics.Matrix4x4;

namespace Quilbrook.Battle;

// How the picture is finished and where it lies on the screen.
public partial class NMainCamera
{
    private const float FocusRange = 1000;
    private const float FocusRate = 5;

    /// <summary>This camera's picture gets no finish.</summary>
    public bool m_BlockPostBehaviour;
    public bool m_AutoFocus = true;
    public MotionBlur? m_MotionBlur;

    private DepthOfFieldSettings m_DofSettings;

    public MotionBlur? MotionBlur => m_MotionBlur;

    private PostProfile? Profile => m_Camera.Live?.Node.Get<PostEffects>()?.Profile;

    private bool IsMainCamera => m_Camera == NUtil.GetMainCamera();

    /// <summary>Shifts a camera's picture by fractions of the screen, left and down, without scaling it.</summary>
    public static void SetViewportOffset(Vector3 viewportOffset, Camera cam)
    {
        var (x, width, shiftX) = Crop(viewportOffset.X);
        var (y, height, shiftY) = Crop(viewportOffset.Y);
        cam.Viewport = new(0, 0, 1, 1);
        cam.ResetProjection();
        var whole = cam.Projection;
        cam.Viewport = new(x, y, width, height);
        cam.Projection = whole * Matrix.CreateScale(1 / width, 1 / height, 1) * Matrix.CreateTranslation(shiftX, shiftY, 0);

        static (float Start, float Length, float Shift) Crop(float offset)
        {
            var length = Math.Abs(offset) == 1 ? 0.001f : 1 - Math.Abs(offset);
            return (Math.Max(-offset, 0), length, (offset >= 0 ? 1 : -1) * (1 - 1 / length));
        }
    }

    /// <summary>Switches the finish as the player's settings say. Only the main camera and cut scenes get depth of field.</summary>
    public void ApplyGraphicOption()
    {
        if (TakePostEffects()?.Profile is not { } profile)
            return;
        profile.Bloom.Enabled = NConfigManager.OnBloom;
        profile.AmbientOcclusion.Enabled = false;
        profile.DepthOfField.Enabled =
            NConfigManager.OnDof && (IsMainCamera || NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_CutScene);
        m_DofSettings = profile.DepthOfField.Settings;
    }

    /// <summary>Lets a second camera share the main camera's finish.</summary>
    public void MatchMainCamera()
    {
        if (!IsMainCamera && NUtil.GetMainCamera()?.Node.Get<PostEffects>() is { } main)
            TakePostEffects()?.Profile ??= main.Profile;
    }

    public void SetDofDist(float dist) => m_DofSettings.FocusDistance = dist;

    public void SetDeviceScreenAspect()
    {
        if (NSession.sm_Session is not null)
            m_Camera?.Aspect = (float)NConfigManager.m_CurrentWidth / NConfigManager.m_CurrentHeight;
    }

    private PostEffects? TakePostEffects() =>
        m_BlockPostBehaviour ? m_Camera.Live?.Node.Get<PostEffects>() : m_Camera.Live?.Node.GetOrAdd<PostEffects>();

    /// <summary>Focuses on the fighters in a battle, else on whatever is straight ahead. The guild's scene sets its focus itself.</summary>
    private void FocusAutomatically()
    {
        if (!m_AutoFocus || Profile?.DepthOfField is not { Enabled: true } depthOfField || !NConfigManager.OnDof)
            return;

        if (BattleStatus.Exists && m_ChaseList.Count > 0)
        {
            SetDofDist(Vector3.Distance(m_CamPos, GetElementsBounds(m_ChaseList).Center));
        }
        else if (NSession.sm_Session?.m_SceneStage != NSceneStage.SceneStage_Guild)
        {
            if (
                !Physics.Raycast(new(Node.Position, Node.Forward), out var hit, FocusRange, Layers.Mask("Default", "Player", "EnemyPlayer"))
            )
                return;
            SetDofDist(Maths.Lerp(m_DofSettings.FocusDistance, hit.Distance, Clock.Delta * FocusRate));
        }
        depthOfField.Settings = m_DofSettings;
    }
}
