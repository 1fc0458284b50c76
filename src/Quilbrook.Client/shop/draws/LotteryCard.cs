namespace Quilbrook.Shop;

/// <summary>How a face-down card turns over: it narrows to its edge, shows its face, and widens again.</summary>
internal sealed class CardTurn
{
    /// <summary>Degrees a second; a card turns over in a second of game time.</summary>
    private const float Speed = 180;

    /// <summary>180 is face down, 0 face up.</summary>
    public float Angle { get; private set; } = 180;

    public void FaceDown() => Angle = 180;

    /// <summary>Turns a step towards the face; true once it lies face up.</summary>
    public bool Step(Node card, Node? face, Node? back, float delta)
    {
        Angle = Math.Max(0, Angle - (Speed * delta));
        Show(card, face, back);
        return Angle <= 0;
    }

    public void Show(Node card, Node? face, Node? back)
    {
        var faceUp = Angle < 90;
        face?.Active = faceUp;
        back?.Active = !faceUp;
        card.LocalScale = card.LocalScale with { X = Math.Max(0.02f, MathF.Abs(MathF.Cos(Angle * MathF.PI / 180))) };
    }

    /// <summary>The back of a card: silver, gold, or for the best grades super-gold.</summary>
    public static string BackOf(int grade, int gold, int superGold, string silverBack, string goldBack, string superGoldBack) =>
        grade >= superGold ? superGoldBack
        : grade >= gold ? goldBack
        : silverBack;
}
