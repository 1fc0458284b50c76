using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.RoadTrialDefine;

namespace Quilbrook.Modes;

/// <summary>The side panel of the road: the trial's deck with its wounds, the gates cleared and the resets left.</summary>
public partial class NRoadTrialInfoGui : Component, ITroopInfoPanel
{
    public required Template m_objIcon;

    /// <summary>A place for each slot of the deck, in slot order.</summary>
    public Node[] m_wgtIcon = [];

    public readonly List<NUpdateCardInstInfo> m_UpdateCardInfo = [];
    public Label? m_TxBestRound;
    public required Label m_TxCurRound;
    public required Label m_TxRemainResetCount;
    public Label? m_lbSelectLod;

    public static NRoadTrialInfoGui? sm_Instance => Current<NRoadTrialInfoGui>.Instance;

    public void UpdateGui()
    {
        if (NRoadTrialInven.sm_Instance is not { } trial)
        {
            Log.Error("NRoadTrialInfoGui UpdateGui NRoadTrialInven.sm_Instance is null");
            return;
        }
        if (trial.RoadTrialInfo is not { } record)
        {
            Log.Error("NRoadTrialInfoGui UpdateGui NRoadTrialInven.sm_Instance.RoadTrialInfo is null");
            return;
        }
        m_TxCurRound.Text = $"{record.stageClearIndex}";
        m_lbSelectLod?.Text = $"{Maths.Clamp(trial.LevelOfDifficulty, 1, MAX_DIFFICULTY)}";
        if (NCardTroopInven.sm_Instance?.Request_TroopsInfo(TroopType.Troop_RoadTrial) == false)
            UpdateGuiByTroopsInfo();
    }

    /// <summary>Shows the deck, each hero in the place of its slot.</summary>
    public void UpdateGuiByTroopsInfo()
    {
        if (NCardTroopInven.sm_Instance?.m_TroopDic is not { } troops)
            return;
        if (m_UpdateCardInfo is [])
        {
            foreach (var slot in m_wgtIcon)
            {
                if (NGuiBase.AddChild(slot, m_objIcon).Get<NUpdateCardInstInfo>() is not { } card)
                    continue;
                card.Node.Active = false;
                m_UpdateCardInfo.Add(card);
            }
        }
        var deck = troops.GetDeckCardList(TroopType.Troop_RoadTrial, NTroopsNo.TroopsNo_1);
        foreach (var card in DeckCards.Place(m_UpdateCardInfo, deck, TroopType.Troop_RoadTrial))
            card.SetShowHpMana(true);
    }

    /// <summary>"1" on a fresh run; "0/1" once the reset is spent.</summary>
    public void UpdateResetCount()
    {
        if (NRoadTrialInven.sm_Instance?.RoadTrialInfo is not { } record)
            return;
        const int Allowed = MAX_INIT_COUNT + MAX_INIT_RUBY_COUNT;
        var left = Allowed - record.initCount;
        m_TxRemainResetCount.Text = record.initCount != 0 ? $"{left}/{Allowed}" : $"{left}";
    }

    protected override void OnFrame() => UpdateResetCount();
}
