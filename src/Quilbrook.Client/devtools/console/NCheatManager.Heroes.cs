/*
 * Lists the player's heroes, changes one hero's experience, and handles the commands that touch
 * the whole collection. The Snatch_ methods check and limit the typed parameters, returning an
 * empty string or the reason for refusing. The command_ methods work on the inventory in
 * NCardTroopInven: the experience command edits the hero in place, while the collection commands
 * only drop held heroes and reply that a refresh is needed.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static NCheat.NCheatCommander;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.DevTools;

// The heroes: listing them, their experience, and the whole collection at once.
public partial class NCheatManager
{
    private const string NoHeroes = "영웅 관리자 없음";
    private const string UnknownHero = "알 수 없는 영웅 아이디";

    /// <summary>
    /// Null when there is no hero inventory, which the experience methods report as NoHeroes.
    /// </summary>
    private static NTroopDic? Troops => NCardTroopInven.sm_Instance?.m_TroopDic;

    public void command_showcard(NCheatCommand command)
    {
        if (NCardTroopInven.sm_Instance is not { } inventory)
        {
            Reply(NoHeroes);
            return;
        }
        // Only a warning: the list below is still written from what the client holds, which may be
        // out of date.
        if (inventory.DirtyFlag)
            Reply("영웅 관리자 업데이트가(영웅 입장) 필요함");
        var text = "내 영웅 목록 -\n";
        // The text so far goes in as an argument, not as part of the format, so braces in a hero's
        // name cannot upset the next pass.
        foreach (var hero in inventory.m_TroopDic.TroopTotalList())
            text = Invariant.Format(
                "{0}Lv{1} +{2} {3} - {4}\n",
                text,
                hero.Level,
                hero.GetCardEnhance(),
                hero.GetCardName(),
                hero.Card_Seq
            );
        Reply(text);
    }

    /// <summary>Keeps the hero's experience between none and what its highest level takes.</summary>
    public string Snatch_HeroExp(NCheatCommand command)
    {
        if (Troops is not { } troops)
            return NoHeroes;
        var seq = command.ParamToUInt64(0);
        if (troops.FindCardInst(seq) is not { } hero)
            return UnknownHero;
        // The experience is widened to 64 bits so that adding the change cannot overflow.
        var (change, exp) = (command.ParamToInt32(1), (long)hero.m_CardExp);
        var most = NDataManager.GetCardLevelExp((int)Restriction.MaxCardLevel, hero.GetCardGrade());
        // With 300 held, -500 is cut to -300; with a most of 1000, 900 is cut to 700. The most
        // depends on the hero's grade, and the hero's number is passed on unchanged.
        if (exp + change < 0)
            command.SetParams(seq, $"-{exp}");
        else if (exp + change > most)
            command.SetParams(seq, most - exp);
        else
            command.SetParams(seq, change);
        return "";
    }

    public void command_heroexp(NCheatCommand command)
    {
        if (Troops is not { } troops)
        {
            Reply(NoHeroes);
            return;
        }
        if (troops.FindCardInst(command.ParamToUInt64(0)) is not { } hero)
        {
            Reply(UnknownHero);
            return;
        }
        var change = command.ParamToInt32(1);
        // Bounded only by zero and the field's own range; the limit of the highest level is
        // applied in Snatch_HeroExp.
        hero.m_CardExp = (int)Maths.Clamp((long)hero.m_CardExp + change, 0, int.MaxValue);
        Reply("{0} 경험치에 더해짐 : {1}\n화면 갱신 필요함", hero.GetCardName(), change);
    }

    /// <summary>
    /// Takes grade, level and enhancement. A grade out of range is refused, while a level or
    /// enhancement that is too high is lowered to its maximum.
    /// </summary>
    public string Snatch_GetHeroAll(NCheatCommand command)
    {
        var grade = command.ParamToInt16(0);
        if (grade < 1 || grade > Restriction.MaxCardGrade)
            return "없는 등급 영웅입니다.";
        command.SetParams(
            grade,
            Math.Min(command.ParamToUInt32(1), Restriction.MaxCardLevel),
            Math.Min(command.ParamToUInt16(2), CardEnhanceDefine.MAX_CARD_ENHANCE_LEVEL)
        );
        return "";
    }

    /// <summary>
    /// Adds no hero itself: it drops the spare ones and leaves those in a troop.
    /// </summary>
    public void command_getallh(NCheatCommand command)
    {
        if (NCardTroopInven.sm_Instance is not { } inventory)
        {
            Reply(NoHeroes);
            return;
        }
        inventory.ClearDirty();
        inventory.m_TroopDic.ClearTroops(NTroopsNo.TroopsNo_None);
        Reply(AddedRefresh);
    }

    /// <summary>
    /// Accepts anything typed, but drops it, so the command goes on without parameters.
    /// </summary>
    public string Snatch_Upallcard(NCheatCommand command)
    {
        command.ClearParam();
        return "";
    }

    public void command_upallcard(NCheatCommand command)
    {
        if (NCardTroopInven.sm_Instance is not { } inventory)
        {
            Reply("{0} - 영웅 매니저 에러", command.command);
            return;
        }
        // Empties the whole collection, heroes in troops included, unlike command_getallh.
        inventory.m_TroopDic.Clear();
        inventory.ClearDirty();
        Reply(RefreshNeeded, command.command);
    }

    private const string AddedRefresh = "추가 완료, 장면 갱신 필요함";
    private const string RefreshNeeded = "{0} - 화면 갱신 필요함";
}
