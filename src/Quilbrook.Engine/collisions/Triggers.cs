namespace Quilbrook.Engine;

/// <summary>A component beside a trigger that is told what enters and leaves it.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other) { }
}

/// <summary>Keeps track of what is inside each trigger. A trigger that is switched on anew reports all of it again.</summary>
internal static class Triggers
{
    private static readonly List<Contact> Contacts = [];
    private static readonly List<(Contact Contact, bool Entered)> Changes = [];

    public static void Step()
    {
        // Listeners spawn and destroy things, so all changes are found before any is reported.
        Changes.Clear();
        foreach (var trigger in Enabled<Collider>.All)
        {
            if (trigger.IsTrigger)
                FindChanges(trigger);
        }

        foreach (var (contact, entered) in Changes)
        {
            if (!contact.Trigger.IsRunning || !contact.Visitor.IsRunning)
                continue;
            if (entered)
                Contacts.Add(contact);
            else if (IndexOf(contact) is var at and >= 0)
                Contacts.RemoveAt(at);
            Report(contact, entered);
        }
    }

    /// <summary>Drops a collider's contacts without a report.</summary>
    public static void Forget(Collider collider) =>
        Contacts.RemoveAll(contact => contact.Trigger == collider || contact.Visitor == collider);

    private static void FindChanges(Collider trigger)
    {
        foreach (var visitor in Enabled<Collider>.All)
        {
            if (visitor.Node == trigger.Node)
                continue;
            var contact = new Contact(trigger, visitor);
            var inside =
                Physics.IsDetectable(visitor) && !Physics.Ignores(trigger.Node.Layer, visitor.Node.Layer) && trigger.Overlaps(visitor);
            if (inside != IndexOf(contact) >= 0)
                Changes.Add((contact, inside));
        }
    }

    /// <summary>
    /// Where a contact is kept, by its two colliders, in a plain loop: the list's own search compiled the contacts' equality
    /// comparer on the main thread in the frame that first showed a trigger, a skill's, in a battle.
    /// </summary>
    private static int IndexOf(Contact contact)
    {
        for (var i = 0; i < Contacts.Count; i++)
        {
            if (Contacts[i].Trigger == contact.Trigger && Contacts[i].Visitor == contact.Visitor)
                return i;
        }
        return -1;
    }

    private static void Report(Contact contact, bool entered)
    {
        foreach (var listener in contact.Trigger.Node.GetAll<ITriggerListener>())
            Log.Guard(
                entered ? () => listener.OnTriggerEnter(contact.Visitor) : () => listener.OnTriggerExit(contact.Visitor),
                "A trigger"
            );
    }

    private readonly record struct Contact(Collider Trigger, Collider Visitor);
}
