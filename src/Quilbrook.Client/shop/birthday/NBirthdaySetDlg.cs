using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>Picks a birthday on four wheels (century, year, month and day) and registers it with the server.</summary>
public partial class NBirthdaySetDlg : NGuiBase, IBirthdayDialog
{
    public NProductInstance? m_ProdectInst;
    public bool m_SerialSale;
    public bool m_CloseProc;

    public required ScrollView m_SV_FYear;
    public required ScrollView m_SV_BYear;
    public required ScrollView m_SV_Month;
    public required ScrollView m_SV_Day;
    public required Node m_Parent_FYear;
    public required Node m_Parent_BYear;
    public required Node m_Parent_Month;
    public required Node m_Parent_Day;
    public required Template m_InfiNumnerPrefab;
    public Label? m_TxBirthday;

    public int m_PreFYear;
    public int m_PreMonth;

    /// <summary>The items that each wheel is to open on, and for how many more frames, while its layout settles.</summary>
    private readonly Dictionary<ScrollView, (Node Item, int Frames)> m_Opening = [];

    private const int SettlingFrames = 3;

    public static NBirthdaySetDlg? sm_Instance => Current<NBirthdaySetDlg>.Instance;

    public bool ResumePurchase()
    {
        if (m_ProdectInst is not { } product)
            return false;
        NPanelProductPurchaseGui.GlobalShopPurchanse(product, m_SerialSale, null, "birthday");
        return true;
    }

    public NProductInstance? ProdectInst
    {
        get => m_ProdectInst;
        set => m_ProdectInst = value;
    }

    public bool SerialSale
    {
        get => m_SerialSale;
        set => m_SerialSale = value;
    }

    private (ScrollView View, Node Parent) Centuries => (m_SV_FYear, m_Parent_FYear);
    private (ScrollView View, Node Parent) Years => (m_SV_BYear, m_Parent_BYear);
    private (ScrollView View, Node Parent) Months => (m_SV_Month, m_Parent_Month);
    private (ScrollView View, Node Parent) Days => (m_SV_Day, m_Parent_Day);

    /// <summary>The years that a century offers: 1901 to 1999, or 2000 to this year.</summary>
    public static (int Low, int High) YearRange(int century, DateTime now) => century == 19 ? (1, 99) : (0, now.Year % 100);

    protected override void OnStart()
    {
        base.OnStart();
        var now = NSession.TimeNow;
        var (year, month, day, days) = StartDate(
            NUserInstance.sm_Instance is { IsSetBirthday: true } user ? user.BaseInfo.birthday : null,
            now
        );
        m_PreFYear = year / 100;
        m_PreMonth = month;
        UpdateNumber(Centuries, 19, 20, m_PreFYear);
        var (low, high) = YearRange(m_PreFYear, now);
        UpdateNumber(Years, low, high, year % 100);
        UpdateNumber(Months, 1, 12, month);
        UpdateNumber(Days, 1, days, day);
    }

    /// <summary>
    /// The date that the wheels open on, and the days that the day wheel offers: the birthday held, or else today's month and
    /// day 19 years ago, with today's days, so that 29 February stays the 29th.
    /// </summary>
    public static (int Year, int Month, int Day, int Days) StartDate(DateTime? birthday, DateTime now) =>
        birthday is { } born
            ? (born.Year, born.Month, born.Day, NUtil.GetLastDay(born.Year, born.Month))
            : (now.Year - 19, now.Month, now.Day, NUtil.GetLastDay(now.Year, now.Month));

    protected override void OnFrame()
    {
        base.OnFrame();
        foreach (var (view, (item, frames)) in m_Opening.ToList())
        {
            view.JumpTo(item);
            if (frames <= 1)
                m_Opening.Remove(view);
            else
                m_Opening[view] = (item, frames - 1);
        }
        if (m_Opening.Count > 0)
            return;
        var (century, year, month, day) = Picked();
        if (century != m_PreFYear)
        {
            m_PreFYear = century;
            var (low, high) = YearRange(century, NSession.TimeNow);
            UpdateNumber(Years, low, high, year);
        }
        if (month != m_PreMonth)
        {
            m_PreMonth = month;
            UpdateNumber(Days, 1, NUtil.GetLastDay((century * 100) + year, month), day);
        }
        m_TxBirthday?.Text = NUtil.Localize("Label_Birthday", (century * 100) + year, month, day);
    }

    /// <summary>Builds a wheel of the numbers from low to high, opening on the one given.</summary>
    public void UpdateNumber((ScrollView View, Node Parent) wheel, int low, int high, int initial)
    {
        foreach (var item in wheel.Parent.Children.ToList())
            item.DestroyNow();
        initial = Maths.Clamp(initial, low, high);
        Node? opening = null;
        for (var number = low; number <= high; number++)
        {
            var item = AddChild(wheel.Parent, m_InfiNumnerPrefab);
            item.Get<Label>()?.Text = $"{number:D2}";
            if (number == initial)
                opening = item;
        }
        if (opening is not null)
            m_Opening[wheel.View] = (opening, SettlingFrames);
    }

    /// <summary>The number in a wheel's middle: 1 when none is, 0 when its label holds no number.</summary>
    public static int GetNumber(ScrollView view) =>
        view.CenteredItem?.Get<Label>() is not { } label ? 1
        : Invariant.TryParse(label.Text, out int number) ? number
        : 0;

    public void OnClick_SetBirthday()
    {
        var (century, year, month, day) = Picked();
        year += century * 100;
        // A day that the month lacks, such as 29 February kept while the year changed, is no date.
        if (month is < 1 or > 12 || day < 1 || day > NUtil.GetLastDay(year, month))
            return;
        m_CloseProc = true;
        var birthday = new DateTime(year, month, day);
        NSession.Request(session => session.Process_BirthdayRegister(birthday));
    }

    private (int Century, int Year, int Month, int Day) Picked() =>
        (GetNumber(m_SV_FYear), GetNumber(m_SV_BYear), GetNumber(m_SV_Month), GetNumber(m_SV_Day));
}
