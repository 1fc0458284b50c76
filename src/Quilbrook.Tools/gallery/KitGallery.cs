/*
 * Drives the demonstration scene of the GUI kit with made-up cards, whose properties are all
 * computed from their number. ShowCards filters the numbers by element and name, then fills pooled
 * card nodes through GalleryCard.Show. Clicks, greetings and the dialog's Accepted event end in
 * Toast, which shows one message at a time.
 */
namespace Quilbrook.Tools;

/// <summary>The script of the scene that shows the GUI kit: it answers the controls and keeps a pooled list of cards.</summary>
public sealed class KitGallery : Component
{
    private const int CardCount = 400;

    /// <summary>
    /// These words also become parts of sprite names in GalleryCard.Show, so a renamed one needs
    /// sprites to match.
    /// </summary>
    private static readonly string[] Elements = ["Fire", "Water", "Wind", "Earth", "Light", "Dark"];
    private static readonly string[] Jobs = ["Warrior", "Mage", "Hunter", "Fairy", "Core"];

    public required Template CardTemplate;
    public required Template DialogTemplate;
    public required Template ToastTemplate;
    public required ScrollView CardList;
    public required Grid Cards;
    public required Label CardTotal;
    public required PickList ElementFilter;
    public required TextInput Search;
    public required Node NoCards;
    public required Label Volume;

    /// <summary>
    /// The entry for all elements comes first, which is why ShowCards takes an index of 0 or less
    /// as no filter.
    /// </summary>
    protected override void OnCreate() => ElementFilter.Items = [Text("AllElements"), .. Elements];

    protected override void OnStart() => ShowCards();

    /// <summary>
    /// The key must have a text, as string.Format throws on null. A literal brace in the text must
    /// be doubled, even where no values are given.
    /// </summary>
    private static string Text(string name, params object[] values) => string.Format(Localization.Translate($"Gallery_{name}")!, values);

    private void ShowCards()
    {
        var numbers = Enumerable
            .Range(1, CardCount)
            .Where(number => ElementFilter.Index <= 0 || ElementOf(number) == ElementFilter.Value)
            .Where(number => Text("CardName", number).Contains(Search.Value, StringComparison.OrdinalIgnoreCase))
            .ToList();
        // The pool only grows. When 400 cards shrink to 10, the first 10 are filled anew and the
        // others are switched off, to be used again later.
        while (Cards.Node.Children.Count < numbers.Count)
            CardTemplate.Instantiate(Cards.Node);
        foreach (var (index, card) in Cards.Node.Children.Index())
            if (card.Active = index < numbers.Count)
                Fill(card.Get<GalleryCard>()!, numbers[index]);

        CardTotal.Text = Text("CardTotal", numbers.Count, CardCount);
        NoCards.Active = numbers is [];
        CardList.ResetPosition();
    }

    /// <summary>
    /// Integer division mixes the order: cards 1 to 6 get the indexes 2, 5, 1, 4, 0 and 3.
    /// </summary>
    private static string ElementOf(int number) => Elements[number * 5 / 2 % Elements.Length];

    private void Fill(GalleryCard card, int number)
    {
        // The remainders keep the grade within 1 to 7 and the level within 2 to 60. Card 1 is a
        // Wind Mage of grade 4 and level 53.
        card.Show(
            Text("CardName", number),
            ElementOf(number),
            Jobs[number % Jobs.Length],
            grade: 7 - number * 3 % 7,
            level: 60 - number * 7 % 59
        );
        // The name is read at the click, so a reused card announces the one it shows then.
        card.Node.Get<Button>()!.OnClick.Set(() => Toast(Text("Chosen", card.Name.Text)));
    }

    private void ShowVolume(float value) => Volume.Text = $"{value * 100:0}%";

    private void Greet(string name) => Toast(Text("Greeting", name));

    private void Say(string name) => Toast(Text(name));

    /// <summary>
    /// Each opening makes a new dialog, so handlers do not pile up on Accepted.
    /// </summary>
    private void OpenDialog() => DialogTemplate.Instantiate<GalleryDialog>(Node.Parent).Accepted += () => Say("Bought");

    private void Toast(string text)
    {
        Log.Info(text);
        // The last toast is found by the name given below, and goes at once instead of overlapping
        // the new one for the rest of its two seconds.
        Node.FindChild("Toast")?.DestroyNow();
        var toast = ToastTemplate.Instantiate(Node);
        toast.Name = "Toast";
        toast.GetInChildren<Label>()!.Text = text;
        toast.Destroy(seconds: 2);
    }
}

/// <summary>One card of the gallery's list.</summary>
public sealed class GalleryCard : Component
{
    public required Sprite Ground;
    public required Sprite Portrait;
    public required Sprite Element;
    public required Sprite Frame;
    public required Label Level;
    public required Label Name;
    public required Node[] Stars;

    public void Show(string name, string element, string job, int grade, int level)
    {
        (Name.Text, Level.Text) = (name, $"{level}");
        (Ground.SpriteName, Element.SpriteName) = ($"card_ground_{element}", $"elemental_{element}");
        (Portrait.SpriteName, Frame.SpriteName) = ($"gallery_{job}_{element}", $"grade_frame_{grade}");
        foreach (var (index, star) in Stars.Index())
            star.Active = index < grade;
    }
}

/// <summary>The gallery's dialog.</summary>
public sealed class GalleryDialog : Component
{
    public event Action? Accepted;

    private void OnClick_Close() => Node.Destroy();

    private void OnClick_Accept()
    {
        // Handlers run before the dialog is destroyed; closing it without accepting raises
        // nothing.
        Accepted?.Invoke();
        OnClick_Close();
    }
}
