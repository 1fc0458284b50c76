namespace Quilbrook.Battle;

// Buffs that add a share to, or take it off, the hits that their wearer deals or takes, within the row's limit.
public partial class NRealTurnBuffInstance
{
    /// <summary>The physical blow's rise adds a share to the physical part of every hit that its wearer deals.</summary>
    internal static readonly BuffRule PhysicalBlowUpRule = new()
    {
        BeforeDealing = static (buff, ref hit) =>
        {
            if (hit.Ad >= 1)
                hit.Ad += buff.LimitedShare(hit.Ad);
        },
    };

    /// <summary>The physical blow's fall takes a share off the physical part of every hit that its wearer deals.</summary>
    internal static readonly BuffRule PhysicalBlowDownRule = new()
    {
        BeforeDealing = static (buff, ref hit) =>
        {
            if (hit.Ad >= 1)
                hit.Ad -= buff.LimitedShare(hit.Ad);
        },
    };

    /// <summary>The magical blow's rise adds a share to the magical part of every hit that its wearer deals.</summary>
    internal static readonly BuffRule MagicalBlowUpRule = new()
    {
        BeforeDealing = static (buff, ref hit) =>
        {
            if (hit.Ap >= 1)
                hit.Ap += buff.LimitedShare(hit.Ap);
        },
    };

    /// <summary>The magical blow's fall takes a share off the magical part of every hit that its wearer deals.</summary>
    internal static readonly BuffRule MagicalBlowDownRule = new()
    {
        BeforeDealing = static (buff, ref hit) =>
        {
            if (hit.Ap >= 1)
                hit.Ap -= buff.LimitedShare(hit.Ap);
        },
    };

    /// <summary>The blow's rise adds a share to every damaging hit that its wearer deals.</summary>
    internal static readonly BuffRule BlowUpRule = new()
    {
        BeforeDealing = static (buff, ref hit) =>
        {
            if (hit.Damages)
                hit.Add(new(buff.LimitedShare(hit.Ad), (int)buff.ExactShare(hit.Ap)));
        },
    };

    /// <summary>The blow's fall takes a share off every damaging hit that its wearer deals.</summary>
    internal static readonly BuffRule BlowDownRule = new()
    {
        BeforeDealing = static (buff, ref hit) =>
        {
            if (hit.Damages)
                hit.Subtract(new(buff.LimitedShare(hit.Ad), buff.LimitedShare(hit.Ap)));
        },
    };

    /// <summary>The skill blow's rise adds a share to every skill's hit that its wearer deals.</summary>
    internal static readonly BuffRule SkillBlowUpRule = new()
    {
        BeforeDealing = static (buff, ref hit) =>
        {
            if (hit.IsSkillHit)
                hit.Add(new(buff.LimitedShare(hit.Ad), (int)buff.ExactShare(hit.Ap)));
        },
    };

    /// <summary>The skill blow's fall takes a share off every skill's hit that its wearer deals.</summary>
    internal static readonly BuffRule SkillBlowDownRule = new()
    {
        BeforeDealing = static (buff, ref hit) =>
        {
            if (hit.IsSkillHit)
                hit.Subtract(new(buff.LimitedShare(hit.Ad), buff.LimitedShare(hit.Ap)));
        },
    };

    /// <summary>The physical wound's rise adds a share to the physical part of every hit that its wearer takes.</summary>
    internal static readonly BuffRule PhysicalWoundUpRule = new()
    {
        BeforeTaking = static (buff, ref hit) =>
        {
            if (hit.Ad >= 1)
                hit.Ad += buff.LimitedShare(hit.Ad);
        },
    };

    /// <summary>The physical wound's fall takes a share off the physical part of every hit that its wearer takes.</summary>
    internal static readonly BuffRule PhysicalWoundDownRule = new()
    {
        BeforeTaking = static (buff, ref hit) =>
        {
            if (hit.Ad >= 1)
                hit.Ad -= buff.LimitedShare(hit.Ad);
        },
    };

    /// <summary>The wound's rise adds a share to every harmful hit that its wearer takes.</summary>
    internal static readonly BuffRule WoundUpRule = new()
    {
        BeforeTaking = static (buff, ref hit) =>
        {
            if (hit.HasHarm)
                hit.Add(buff.Share(hit));
        },
    };

    /// <summary>The wound's fall softens every harmful hit that its wearer takes by a share.</summary>
    internal static readonly BuffRule WoundDownRule = new()
    {
        BeforeTaking = static (buff, ref hit) =>
        {
            if (hit.HasHarm)
                hit.Soften(buff.Share(hit));
        },
    };

    /// <summary>The stacked wound's rise adds a share for each stack to every harmful hit that its wearer takes.</summary>
    internal static readonly BuffRule StackedWoundUpRule = new()
    {
        BeforeTaking = static (buff, ref hit) =>
        {
            if (hit.HasHarm)
                hit.Add(buff.ShareOfStacked(hit));
        },
    };

    /// <summary>The stacked wound's fall softens every harmful hit that its wearer takes by a share for each stack.</summary>
    internal static readonly BuffRule StackedWoundDownRule = new()
    {
        BeforeTaking = static (buff, ref hit) =>
        {
            if (hit.HasHarm)
                hit.Soften(buff.ShareOfStacked(hit));
        },
    };

    /// <summary>The share held to the buff's maximum, where a maximum of 0 means none.</summary>
    private int LimitedShare(int amount) => (int)(Limit > 0 ? Capped(ExactShare(amount)) : ExactShare(amount));
}
