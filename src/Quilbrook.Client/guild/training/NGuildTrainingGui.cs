using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildLaboratory;

namespace Quilbrook.Guild;

/// <summary>
/// The guild's training ground: the player's heroes that may train beside a column of slots, as many open as the training
/// laboratory's level gives and one locked slot that tells when the next opens.
/// </summary>
public partial class NGuildTrainingGui : NAddScrollViewItem, IGuildTrainingScreen
{
    private const string Folder = "bundle/gui/guild/";

    /// <summary>The guild's help among the policy's addresses.</summary>
    private const int TrainingHelp = 8;

    public required Widget m_HeroDeckInvenGuiParent;
    public required Template m_HeroDeckInvenGuiPrefab;
    public NHeroDeckInvenGui? m_HeroDeckInvenGuiObj;

    public static NGuildTrainingGui? sm_Instance => Current<NGuildTrainingGui>.Instance;

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    private IEnumerable<NGuildTrainingGuiObj> Slots =>
        mGrid?.Node.Children.Where(child => child.Active).Select(child => child.Get<NGuildTrainingGuiObj>()).OfType<NGuildTrainingGuiObj>()
        ?? [];

    protected override void OnStart()
    {
        base.OnStart();
        if (Guilds is { } guilds && !guilds.Request_GuildTrainingInfo(false))
            UpdateGuildTrainingGui();
    }

    /// <summary>Rebuilds the hero list's filter and the slots.</summary>
    public void UpdateGuildTrainingGui()
    {
        m_HeroDeckInvenGuiObj ??= NGuiBase
            .AddChild(m_HeroDeckInvenGuiParent.Node, m_HeroDeckInvenGuiPrefab)
            ?.GetInChildren<NHeroDeckInvenGui>();
        if (m_HeroDeckInvenGuiObj is { } list)
        {
            list.SetPoupList(SortTool.CardInvenDefault);
            (list.m_SelectGroupCheck, list.m_ExceptionTroop, list.m_ExceptMasterCard, list.m_ExceptLockCard) = (false, false, false, false);
            (list.m_ExceptSendGuild, list.m_ExceptSendTraining, list.m_ExceptPeriod, list.m_ExceptionMaxLevel) = (true, true, true, true);
            list.m_ExceptOverLevel = (int)NConstantsCS.GuildTraining.TRAINING_MAX_LEVEL;
            list.EmptyMessage = NUtil.Localize("Guild_Training_NoHeroes", NConstantsCS.GuildTraining.TRAINING_MAX_LEVEL);
            list.UpdateHeroDeckInvenBySession(true);
        }
        if (Guilds is not { } guilds || guilds.Request_GuildLabInfo(false, NGuildLaboratory.Max))
            return;
        var open = NGuildInven.GetLabAbility_Training_TrainMemberCnt(guilds.FindGuildLabinfo(NGuildLaboratory.Training)?.labLevel ?? 0);
        ClearScrollView();
        var count = open < ABILITY_TRAINING_SLOT_MAX ? open + 1 : open;
        for (var index = 0; index < count; index++)
            if (AddItemSelf<NGuildTrainingGuiObj>() is { } slot)
            {
                slot.SlotIndex = index;
                slot.GuildTrainingInfo = guilds.TrainingInfoList?.ElementAtOrDefault(index);
            }
        RePosition();
    }

    /// <summary>Gives the slot of a hero that was just sent or taken back the store's record of it.</summary>
    public void UpdateGuildTrainingGui(ulong cardSeq)
    {
        if (FindGuildTrainingGuiObj(cardSeq) is { } slot)
            slot.GuildTrainingInfo = Guilds?.FindGuildTraininfo(cardSeq);
    }

    public NGuildTrainingGuiObj? FindGuildTrainingGuiObj(ulong cardSeq) => Slots.FirstOrDefault(slot => slot.CardInst?.Card_Seq == cardSeq);

    public NGuildTrainingGuiObj? GetEmptyTrainingSlot() =>
        Slots.FirstOrDefault(slot =>
            slot.GuildTrainingInfo is null && slot.CardInst is null && slot.TState != NGuildTrainingGuiObj.TrainingState.Lock
        );

    public bool IsSetTrainning(NCardInstance hero) => Slots.Any(slot => slot.CardInst == hero);

    /// <summary>Puts a picked hero into the first free slot; false when every open slot is taken.</summary>
    public bool SetTrainning(NCardInstance hero)
    {
        if (GetEmptyTrainingSlot() is not { } slot)
            return false;
        slot.GuildTrainingInfo = null;
        slot.CardInst = hero;
        slot.UpdateGui();
        return true;
    }

    public void OnClick_OpenHelp() => NHelpInven.Show(TrainingHelp, NHelpLeftTabType.Guild);
}

/// <summary>A laboratory's effect now and, when there is one, at its next level.</summary>
public partial class NGuildTechOptionGui : Component
{
    public required Widget m_UITable;
    public required Label m_Current;
    public Node? m_Arrow;
    public required Label m_Next;

    public void UpdateGui(string current, string next, bool showNext)
    {
        m_Current.Text = current;
        m_Next.Node.Active = next != "";
        m_Next.Text = next;
        m_Arrow?.Active = showNext && next != "";
        m_UITable.Reposition();
    }
}
