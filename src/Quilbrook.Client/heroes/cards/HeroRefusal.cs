using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>A state that keeps a hero from some use, and the box that tells the player so.</summary>
public readonly partial record struct HeroRefusal(Func<NCardInstance, bool> Applies, string TextKey, string CaptionKey = HeroRefusal.Notice)
{
    private const string Notice = "Label_Common_Notify";

    /// <summary>What keeps a hero from becoming the leader.</summary>
    public static HeroRefusal[] Leading =>
        [
            new(hero => hero.GetSkillInst(NSKillInstType.Skill_Leader) is null, "Message_HeroLeader_0004"),
            Expired("Period_MSG_CantBeingLeader"),
        ];

    public static HeroRefusal Expired(string text) => new(hero => hero.GetPeriodEndCheck(), text);

    public static HeroRefusal Leader(string text, string caption = Notice) => new(hero => hero.IsMasterCard, text, caption);

    public static HeroRefusal Sent(string text, string caption = Notice) => new(hero => hero.IsSendTroop, text, caption);

    public static HeroRefusal Training(string text = "Message_Guild_SendTraining_Err") => new(hero => hero.IsSendTraining, text);

    public static HeroRefusal Mercenary(string text = "Message_CantUse_MercenaryErr") => new(hero => hero.IsMercenary, text);

    public static HeroRefusal InTroop(TroopType type, string text, string caption = Notice) =>
        new(hero => hero.GetTroopNo(type) > 0, text, caption);

    /// <summary>A reason that does not lie with the hero.</summary>
    public static HeroRefusal When(bool holds, string text) => new(_ => holds, text);

    /// <summary>Shows the first refusal that applies. False when none does.</summary>
    public static bool Refuses(NCardInstance hero, params ReadOnlySpan<HeroRefusal> refusals)
    {
        foreach (var refusal in refusals)
        {
            if (!refusal.Applies(hero))
                continue;
            ShowBox(refusal.CaptionKey, refusal.TextKey);
            return true;
        }
        return false;
    }

    public static void ShowBox(string captionKey, string textKey) =>
        NOkMessageBox.OpenMessageBox(NUtil.Localize(captionKey), NUtil.Localize(textKey));
}
