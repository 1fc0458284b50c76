namespace Quilbrook.Realm;

/// <summary>One account during a transaction. Features keep their own state in it through <see cref="State{T}"/>.</summary>
public sealed class Player
{
    internal Player(Transaction transaction, ulong seq) =>
        (Transaction, Seq, Records) = (transaction, seq, new Records(transaction.Store, seq));

    /// <summary>The user number.</summary>
    public ulong Seq { get; }

    public Transaction Transaction { get; }

    public DateTime Now => Transaction.Now;

    public RealmDice Dice => Transaction.Dice;

    /// <summary>Unique in the realm; empty until the player has chosen one.</summary>
    public string Nickname
    {
        get => Transaction.Store.Value<string>($"SELECT nickname FROM accounts WHERE seq = {Seq}") ?? "";
        set
        {
            Transaction.Store.Execute($"UPDATE accounts SET nickname = {value} WHERE seq = {Seq}");
            // The lists that show names are made from the account's own record.
            Records.Touch(typeof(Account));
        }
    }

    public Account Account => State<Account>();

    public Wallet Wallet => State<Wallet>();

    public HeroRoster Heroes => State<HeroRoster>();

    public Decks Decks => State<Decks>();

    public ItemBag Items => State<ItemBag>();

    public Battles Battles => State<Battles>();

    internal Records Records { get; }

    /// <summary>The account's piece of state of this class: new at first, and stored with the transaction when it changed.</summary>
    public T State<T>()
        where T : PlayerState, new()
    {
        var state = Records.Get<T>();
        state.Owner = this;
        return state;
    }
}

/// <summary>A piece of an account. Its public fields are stored under the class's name, so renaming either loses saved data.</summary>
public abstract class PlayerState
{
    protected internal Player Owner { get; internal set; } = null!;
}
