/*
 * Dresses a unit with items hung on model joints, an aura under its own node and a ground plan
 * kept by NGroundPlanRenderer. The aura and the ground plan are single instances held in fields,
 * so their builders remove the old one before making another. AppendModel lays the ground plan
 * anew for each added model, and SetRenderModel later shows or hides both along with the models.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// What a unit shows besides its models: mounted items, the transcendence aura and the marks on the ground.
public partial class NPlayer
{
    private const string AuraPath = "bundle/shape/effect/sceneEff/fx_Transcend.prefab";

    public NGroundPlanRenderer.NGroundPlanInfo? m_GroundPlanInfo;
    public bool m_UseGroundPlanInfo = true;

    private Node? m_TranscendEffObj;

    public NGroundPlanRenderer.NGroundPlanInfo? GroundPlanInfo => m_GroundPlanInfo;

    /// <summary>Hangs a template on the joint of that name in every model.</summary>
    public bool MountImage(string mountName, string itemImagePath)
    {
        if (BattleEffects.Load(itemImagePath) is not { } template)
        {
            Log.Warning($"NPlayer::MountImage::{itemImagePath} cant find.");
            return false;
        }
        // Models without that joint are passed over, so the result is true once the template
        // loads, even if nothing was hung.
        foreach (var mount in m_ModelObjList.Select(model => NUtil.FindGameObjectInChild(model, mountName)).OfType<Node>())
        {
            var item = template.Instantiate(mount);
            item.ResetTransform();
            item.LocalScale = template.Root.LocalScale * (CardData?.m_Scale ?? 1);
        }
        return true;
    }

    public void BuildTranscendEff(NCardInstance? CardInst)
    {
        // Comes before the checks, so a call with a null card or a transcendence of 0 just takes
        // the old aura away.
        m_TranscendEffObj.Live?.Destroy();
        m_TranscendEffObj = null;
        if (
            CardInst is not { m_CardTranscendence: > 0 }
            || NSession.sm_Session?.m_SceneStage is not (NSceneStage.SceneStage_Game or NSceneStage.SceneStage_Lobby)
        )
            return;

        m_TranscendEffObj = BattleEffects.Load(AuraPath)?.Instantiate(Node);
        if (m_TranscendEffObj is not { } aura)
        {
            Log.Warning($"NPlayer::BuildTranscendEff::{AuraPath} cant find.");
            return;
        }
        aura.ResetTransform();
        aura.LocalScale = Mirror;
        aura.Get<NAttachParent>()?.m_AttachObj = Node;
    }

    /// <summary>Lays a shadow and a ring in the side's colour under the unit.</summary>
    public void CreateGroundPlanInfo()
    {
        DestroyGroundPlanInfo();
        if (!m_UseGroundPlanInfo)
            return;
        // The three lists match by index: a radius of 0.5 gives 0.8 with the sun's rotation and
        // 0.6 with the unit's forward.
        m_GroundPlanInfo = NGroundPlanRenderer.sm_Instance?.CreateGroundPlan(
            this,
            [0, m_TeamFlag == NTeamFlag.Enemy ? 2 : 1],
            [GetRadius() + 0.3f, GetRadius() + 0.1f],
            [NGroundPlanRenderer.NGroundPlanRotation.Mathch_Sun, NGroundPlanRenderer.NGroundPlanRotation.Mathch_Forward]
        );
        // A plan made while the models are hidden must start hidden too.
        m_GroundPlanInfo?.Render = m_RenderModel;
    }

    private void DestroyGroundPlanInfo()
    {
        if (m_GroundPlanInfo != null)
            NGroundPlanRenderer.sm_Instance?.DestroyGroundPlan(m_GroundPlanInfo);
        m_GroundPlanInfo = null;
    }
}
