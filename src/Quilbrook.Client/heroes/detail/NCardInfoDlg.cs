using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>A hero row that a chat line links to, as a figure at level 30 with its card, skills and stats.</summary>
public partial class NCardInfoDlg : NGuiBase
{
    private const string CardEffectKey = "bundle/shape/effect/sceneEff/NCardEffectPreFab";
    private const int ShownLevel = 30;

    public static NCardInfoDlg? sm_Instance => Current<NCardInfoDlg>.Instance;

    public string m_CameraLayer = "GuiPlayer";
    public NPlayer? m_RewardPlayer;
    public Node? m_PlayerEffSpawn;

    /// <summary>Where the figure is drawn in the dialog; hidden while there is none.</summary>
    public Node? m_ViewPortCam;
    public Timeline? m_CutscenePlayer;
    public NUpdateCardInstInfo? m_RewardCardInfo;
    public NSkillInvenGui? m_SkillInven;
    public NUpdateAbilityInfo? m_Ability;
    public int m_TestIndex = 1;
    public NCardData? m_CardData;

    protected override void OnDestroy()
    {
        NTooltip.CloseToolTip();
        base.OnDestroy();
    }

    public IEnumerator UpdateGuiCo(NCardData? row)
    {
        m_CardData = row;
        if (row is null)
            yield break;
        yield return Wait.EndOfFrame;
        m_ViewPortCam?.Active = false;
        m_RewardCardInfo?.Card_Data = row;
        if (m_PlayerEffSpawn is { } spawn && IAssetSource.Current.LoadAsset<Template>(CardEffectKey) is { } effect)
        {
            var placed = AddChild(spawn, effect);
            placed.LocalPosition = Vector3.Zero;
            if (Layers.Named(m_CameraLayer) is >= 0 and var layer)
                spawn.SetLayerDeep(layer);
        }
        yield return BuildPlayer();
        if (m_RewardPlayer is { } unit)
        {
            m_SkillInven?.Player = unit;
            m_Ability?.Ability = unit.m_Ability;
        }
    }

    public virtual IEnumerator BuildPlayer()
    {
        if (m_CardData is not { } row || m_RewardPlayer is not { } unit)
            yield break;
        if (IAssetSource.Current.LoadAsset<Template>(row.GetModelPath(false)) is not { } model)
        {
            Log.Warning("BuildPlayer model null");
            yield break;
        }
        m_ViewPortCam?.Active = true;
        var hero = new NCardInstance(row) { Level = ShownLevel };
        unit.PutOnShow(hero, model);
        unit.Greet();
        m_CutscenePlayer?.Stop();
        m_CutscenePlayer?.Play();
    }

    public void OnClick_Temp()
    {
        if (NDataManager.sm_Instance?.FindCardData(m_TestIndex) is { } row)
            StartRoutine(UpdateGuiCo(row));
    }
}
