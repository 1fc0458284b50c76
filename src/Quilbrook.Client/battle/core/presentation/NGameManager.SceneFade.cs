using Quilbrook.App;

namespace Quilbrook.Battle;

// Darkens everything but the subject of a skill or command, holds, and brightens it again, all in real time.
public partial class NGameManager
{
    /// <summary>The colours that the materials under one node had before the fade.</summary>
    public sealed class NFadeSceneObj
    {
        public readonly Node m_Obj;
        public readonly Color[] m_BackUpColorList;
        private readonly List<Material> materials;

        public NFadeSceneObj(Node obj)
        {
            m_Obj = obj;
            materials = [.. MaterialsWith(Material.MainColor, obj)];
            // In a plain loop into an array: the list's conversion, then a list of colours' static constructor, compiled on the
            // main thread in the frame of the first skill that fades the scene.
            m_BackUpColorList = new Color[materials.Count];
            for (var i = 0; i < materials.Count; i++)
                m_BackUpColorList[i] = materials[i].GetColor(Material.MainColor);
        }

        public void Shade(float factor)
        {
            for (var i = 0; m_Obj.IsAlive && i < materials.Count; i++)
                materials[i].SetColor(Material.MainColor, m_BackUpColorList[i] * factor);
        }
    }

    /// <summary>The state of the running fade.</summary>
    public sealed class NFadeSceneData
    {
        public const int Darkening = 0;
        public const int Holding = 1;
        public const int Brightening = 2;

        public readonly List<NFadeSceneObj> m_StageObjList = [];
        public readonly List<NFadeSceneObj> m_SpawnObjList = [];
        public bool m_Active;
        public int m_FadeStep;
        public float m_ProcTime;
        public float m_ToPos;
        public float m_ToLightFactor;
        public float m_FadeInTime;
        public float m_FadeOutTime;

        /// <summary>0 holds until the fade is cleared.</summary>
        public float m_FadeHoldTime;

        /// <summary>The scenery never changes, so it is recorded once; units and effects are recorded at every fade.</summary>
        public bool m_Dirty_StageObj = true;

        public void Shade(float factor)
        {
            foreach (var entry in m_StageObjList.Concat(m_SpawnObjList))
                entry.Shade(factor);
        }
    }

    private readonly NFadeSceneData m_FadeSceneData = new();

    public bool IsFadeScene() => m_FadeSceneData.m_Active;

    /// <summary>Starts a fade. Without a duration the two ratios are seconds, and the scene stays dark until the fade is cleared.</summary>
    public void SetFadeScene(float duration, float fadeInRatio, float fadeOutRatio, float tolightFactor, List<Node> exceptList)
    {
        ClearFadeScene();
        var fade = m_FadeSceneData;
        (fade.m_Active, fade.m_ToLightFactor, fade.m_FadeStep, fade.m_ProcTime) = (true, tolightFactor, NFadeSceneData.Darkening, 0);
        (fade.m_FadeInTime, fade.m_FadeOutTime, fade.m_FadeHoldTime) =
            duration > 0
                ? (Share(fadeInRatio), Share(fadeOutRatio), Share(1 - (fadeInRatio + fadeOutRatio)))
                : (fadeInRatio, fadeOutRatio, 0);
        RecordColors(exceptList);

        float Share(float ratio) => duration * Maths.Clamp01(ratio);
    }

    public void ClearFadeScene()
    {
        if (!m_FadeSceneData.m_Active)
            return;
        m_FadeSceneData.m_ProcTime = m_FadeSceneData.m_FadeOutTime + 1;
        RecoverFadeScene();
    }

    public virtual void Update_FadeScene()
    {
        var fade = m_FadeSceneData;
        if (!fade.m_Active)
            return;

        fade.m_ProcTime += Clock.RealDelta;
        switch (fade.m_FadeStep)
        {
            case NFadeSceneData.Darkening:
                Darken();
                break;
            case NFadeSceneData.Holding when fade.m_FadeHoldTime > 0 && fade.m_ProcTime >= fade.m_FadeHoldTime:
                (fade.m_FadeStep, fade.m_ProcTime) = (NFadeSceneData.Brightening, 0);
                break;
            case NFadeSceneData.Brightening:
                RecoverFadeScene();
                break;
        }
    }

    /// <summary>One step of the brightening. A fade that darkened at once also brightens at once.</summary>
    public void RecoverFadeScene()
    {
        var fade = m_FadeSceneData;
        fade.m_ToPos = fade.m_FadeInTime > 0 ? Progress(fade.m_ProcTime, fade.m_FadeOutTime) : 1;
        fade.Shade(Maths.Clamp01(Maths.Lerp(fade.m_ToLightFactor, 1, fade.m_ToPos)));
        if (fade.m_ToPos >= 1)
            (fade.m_Active, fade.m_FadeStep, fade.m_ProcTime) = (false, NFadeSceneData.Darkening, 0);
    }

    /// <summary>Makes the units that stand between the camera and a unit see-through for a while.</summary>
    public void SetFadeRaycast(float fadeTime, NPlayer tarPlayer)
    {
        if (NUtil.GetCurrentCamera() is not { } camera)
            return;

        var eye = camera.Node.Position;
        var sight = tarPlayer.Node.Position - eye;
        foreach (var hit in Physics.RaycastAll(new Ray(eye, sight), sight.Length, Layers.Mask("Player", "EnemyPlayer")))
        {
            var node = hit.Node;
            if (node != tarPlayer.Node && Vector3.Distance(eye, node.Position) <= sight.Length)
                node.Get<NPlayer>()?.SetFadeHold(fadeTime);
        }
    }

    private void Darken()
    {
        var fade = m_FadeSceneData;
        fade.m_ToPos = Progress(fade.m_ProcTime, fade.m_FadeInTime);
        fade.Shade(Maths.Lerp(1, fade.m_ToLightFactor, fade.m_ToPos));
        if (fade.m_ToPos >= 1)
            (fade.m_FadeStep, fade.m_ProcTime) = (NFadeSceneData.Holding, 0);
    }

    private void RecordColors(List<Node> exceptList)
    {
        var fade = m_FadeSceneData;
        if (fade.m_Dirty_StageObj && m_StageProb.Live is { } scenery)
            fade.m_StageObjList.Add(new(scenery));
        fade.m_Dirty_StageObj = false;

        fade.m_SpawnObjList.Clear();
        if (GetSpawnRoot() is { } effects)
            fade.m_SpawnObjList.Add(new(effects));
        foreach (var unit in NCardManager.AllUnits.Where(unit => unit.FadeModelStep < 1 && !exceptList.Contains(unit.Node)))
        {
            // A hit flash would be taken for the unit's own colour.
            if (unit.m_ProcTakeDamageFlash > 0)
            {
                unit.RecoverColor();
                unit.m_ProcTakeDamageFlash = 0;
            }
            fade.m_SpawnObjList.Add(new(unit.Node));
        }
    }

    private static float Progress(float time, float length) => length > 0 ? Maths.Clamp01(time / length) : 1;

    private static IEnumerable<Material> MaterialsWith(string property, Node? root) =>
        (root.Live?.GetAllInChildren<Renderer>() ?? [])
            .SelectMany(renderer => renderer.Materials)
            .Where(material => material.Has(property));
}
