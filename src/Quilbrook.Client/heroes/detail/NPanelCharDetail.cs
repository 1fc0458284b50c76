using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>A flat sheet of a unit's hero that a chat line links to: picture, stars, name, level, troop and eighteen stats.</summary>
public partial class NPanelCharDetail : NGuiBase, ICharDetail
{
    public static NPanelCharDetail? sm_Instance => Current<NPanelCharDetail>.Instance;

    /// <summary>The unit that a chat link made for the panel, which goes when the panel closes.</summary>
    public static Node? m_ChatCharObj;

    public Node? m_StarGroup;
    public NPlayer? m_Player;
    public Sprite? m_spCardPic;
    public Label? m_TxEnhance;
    public Label? m_TxLevel;
    public Label? m_TxTroop;
    public Label? m_TxCardName;
    public Label? m_TxCardLevel;

    // The value of each stat and its bonus.
    public Label? m_TxLife,
        m_TxLifeAdd,
        m_TxMana,
        m_TxManaAdd,
        m_TxAd,
        m_TxAdAdd,
        m_TxAp,
        m_TxApAdd;
    public Label? m_TxArmor,
        m_TxArmorAdd,
        m_TxResist,
        m_TxResistAdd,
        m_TxAttSpeed,
        m_TxAttSpeedAdd;
    public Label? m_TxCriChance,
        m_TxCriChanceAdd,
        m_TxCriDamage,
        m_TxCriDamageAdd,
        m_TxSpeed,
        m_TxSpeedAdd;
    public Label? m_TxAdSucking,
        m_TxAdSuckingAdd,
        m_TxApSucking,
        m_TxApSuckingAdd,
        m_TxArmorPass,
        m_TxArmorPassAdd;
    public Label? m_TxMagicPass,
        m_TxMagicPassAdd,
        m_TxCooling,
        m_TxCoolingAdd,
        m_TxStrong,
        m_TxStrongAdd;
    public Label? m_TxRegenLife,
        m_TxRegenLifeAdd,
        m_TxRegenMana,
        m_TxRegenManaAdd;

    public IEnumerator UpdateNPanelChatCardDatailCo(NPlayer? unit)
    {
        yield return Wait.EndOfFrame;
        UpdateNPanelCharDetail(unit);
    }

    public void StartReflash() => StartRoutine(ReflashPanelCharDetailCo());

    public IEnumerator ReflashPanelCharDetailCo()
    {
        UpdateNPanelCharDetail(m_Player);
        yield return null;
    }

    public override void OnClick_Close()
    {
        m_ChatCharObj?.Destroy();
        m_ChatCharObj = null;
        base.OnClick_Close();
    }

    public void UpdateNPanelCharDetail(NPlayer? unit)
    {
        m_Player = unit;
        if (unit is null)
        {
            Log.Info("UpdateNPanelCharDetail::NPlyaer is null");
            return;
        }
        if (unit.m_Ability is not { } stats)
        {
            Log.Info("UpdateNPanelCharDetail::m_PlayerAbility is null");
            return;
        }
        ShowHeader(unit);
        foreach (var (value, bonus, read) in StatRows(stats))
        {
            var (shown, added) = read();
            value?.Text = shown;
            bonus?.Text = added;
        }
    }

    private void ShowHeader(NPlayer unit)
    {
        var hero = unit.m_CardInstance;
        var level = $"{hero?.Level ?? 0}";
        m_TxLevel?.Text = level;
        m_TxCardLevel?.Text = level;
        m_TxEnhance?.Text = hero?.GetCardEnhance() is >= 1 and var enhance ? $"+{enhance}" : "";
        var troop = hero?.BaseInfo.GetTroopNo(TroopType.Troop_Base) ?? NTroopsNo.TroopsNo_None;
        m_TxTroop?.Text = troop == NTroopsNo.TroopsNo_None ? "-" : $"{(int)troop}";
        m_TxCardName?.Text = unit.CardData?.GetCardNameNS() ?? "";
        if (m_StarGroup is { } stars)
            foreach (var (i, star) in stars.Children.Index())
                star.Active = i < unit.GetTotalStar();
        if (unit.CardData is { } row && m_spCardPic is { } picture)
            (picture.Atlas, picture.SpriteName) = (row.GetCardAtlas(false), row.GetCardSpriteName(false));
    }

    /// <summary>Each stat's label, its bonus label, and the two texts; the chances and shares are kept in percent already.</summary>
    private (Label?, Label?, Func<(string, string)>)[] StatRows(NAbilityBase s) =>
        [
            (m_TxLife, m_TxLifeAdd, () => Plain(s.GetLifeMax(), s.GetLifeAdd(null, 0))),
            (m_TxMana, m_TxManaAdd, () => Plain(s.GetManaMax(), s.GetManaAdd(null, 0))),
            (m_TxAd, m_TxAdAdd, () => Plain(s.GetAdMax(), s.GetAdAdd(null, 0))),
            (m_TxAp, m_TxApAdd, () => Plain(s.GetApMax(), s.GetApAdd(null, 0))),
            (m_TxArmor, m_TxArmorAdd, () => Plain(s.GetArmorMax(), s.GetArmorAdd(null, 0))),
            (m_TxResist, m_TxResistAdd, () => Plain(s.GetResistMax(), s.GetResistAdd(null, 0))),
            (m_TxAttSpeed, m_TxAttSpeedAdd, () => Plain(s.GetAttSecMax(), s.GetAttSecAdd(null, 0))),
            (m_TxCriChance, m_TxCriChanceAdd, () => Percent(s.GetFatalChanceMax(), s.GetFatalChanceAdd(null, 0))),
            (m_TxCriDamage, m_TxCriDamageAdd, () => Percent(s.GetFatalDamagePersentMax(), s.GetFatalDamagePersentAdd(null, 0))),
            (m_TxSpeed, m_TxSpeedAdd, () => Plain(s.GetSpeedMax(), s.GetSpeedAdd(null, 0))),
            (m_TxAdSucking, m_TxAdSuckingAdd, () => Share(s.GetAdSuckingMax(), s.GetAdSuckingAdd(null, 0))),
            (m_TxApSucking, m_TxApSuckingAdd, () => Share(s.GetApSuckingMax(), s.GetApSuckingAdd(null, 0))),
            (m_TxArmorPass, m_TxArmorPassAdd, () => Plain(s.GetArmorPassMax(), s.GetArmorPassAdd(null, 0))),
            (m_TxMagicPass, m_TxMagicPassAdd, () => Plain(s.GetResistPassMax(), s.GetResistPassAdd(null, 0))),
            (m_TxCooling, m_TxCoolingAdd, () => Share(s.GetCoolingMax(), s.GetCoolingAdd(null, 0))),
            (m_TxStrong, m_TxStrongAdd, () => Share(s.GetStrongMax(), s.GetStrongAdd(null, 0))),
            (m_TxRegenLife, m_TxRegenLifeAdd, () => Plain(s.GetRegenLifeMax(), s.GetRegenLifeAdd(null, 0))),
            (m_TxRegenMana, m_TxRegenManaAdd, () => Plain(s.GetRegenManaMax(), s.GetRegenManaAdd(null, 0))),
        ];

    private static (string, string) Plain(float value, float bonus) => ($"{value}", bonus > 0 ? $"+{bonus}" : "");

    private static (string, string) Percent(float value, float bonus) => ($"{value}%", bonus > 0 ? $"+{bonus}%" : "");

    /// <summary>A share kept as a fraction of 1.</summary>
    private static (string, string) Share(float value, float bonus) => ($"{value * 100}%", bonus > 0 ? $"+{bonus * 100}%" : "");
}
