using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Battle;

/// <summary>A pause between two adventure battles, whose button is never in the same place.</summary>
public partial class NPanelRandScreenGui : NGuiBase
{
    private const string Key = "bundle/gui/etc/NPanelRandScreenGui.prefab";
    private const int FirstStageWithPauses = 70;
    private const float Chance = 0.1f;
    private const int FixedPlaceSpacing = 400;

    /// <summary>The button lands somewhere within this widget's width.</summary>
    public Widget? m_AbleRandRect;
    public required Node m_Button;
    public required Sprite m_Adv;
    public string[] m_AdvList = [];

    /// <summary>Now and then opens the panel for a seasoned player, but never in the middle of a repeat run.</summary>
    public static void OpenRandom()
    {
        const NGameMode Mode = NGameMode.Adventure;
        var isRepeating = NRepeatGameInven.sm_Instance is { } run && run.IsRepeatGame(Mode) && run.GetRepeatDoneOption(Mode) is null;
        var isSeasoned = NUserInstance.sm_Instance?.IsClearStage(NStageDepth.Adventure, FirstStageWithPauses) != false;
        if (BattleStatus.Mode == Mode && !isRepeating && isSeasoned && Rng.Value is > 0 and <= Chance)
            Dialogs.Open<NPanelRandScreenGui>(Key);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_AdvList.Length > 0)
            m_Adv.SpriteName = m_AdvList[Rng.Range(0, m_AdvList.Length)];

        var x = (int?)m_AbleRandRect?.Width is { } width ? Rng.Range(0, width) - width / 2 : Rng.Range(-1, 2) * FixedPlaceSpacing;
        m_Button.LocalPosition = m_Button.LocalPosition with { X = x };
    }
}
