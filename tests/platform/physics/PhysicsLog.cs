using Propwash.Platform;

namespace Propwash.Tests.Platform.Physics;

/// <summary>Writes every trigger and collision callback of its object as "moment other-tag/other-name".</summary>
internal sealed class PhysicsLog : Script
{
    public List<string> Lines { get; } = new();

    public List<Contact> Contacts { get; } = new();

    protected override void OnTriggerEnter(Collider other) => Lines.Add($"enter {other.Tag}/{other.Name}");

    protected override void OnTriggerExit(Collider other) => Lines.Add($"exit {other.Tag}/{other.Name}");

    protected override void OnCollisionBegin(Contact contact) => Note("begin", contact);

    protected override void OnCollisionStay(Contact contact) => Note("stay", contact);

    protected override void OnCollisionEnd(Contact contact) => Note("end", contact);

    /// <summary>The lines with runs of the same line folded into one, so "stay" × 40 reads as one entry.</summary>
    public List<string> Folded()
    {
        var folded = new List<string>();
        foreach (var line in Lines)
        {
            if (folded.Count == 0 || folded[^1] != line)
            {
                folded.Add(line);
            }
        }
        return folded;
    }

    private void Note(string moment, Contact contact)
    {
        Lines.Add($"{moment} {contact.OtherTag}/{contact.OtherName}");
        Contacts.Add(new Contact(contact.Other, contact.Own, contact.Point, contact.Normal, contact.RelativeVelocity));
    }
}
