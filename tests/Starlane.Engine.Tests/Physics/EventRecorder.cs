using System.Globalization;
using Starlane.Engine.Core;
using Starlane.Engine.Physics;

namespace Starlane.Engine.Tests.Physics;

/// <summary>Writes each trigger and contact entry its object receives as one line.</summary>
internal sealed class EventRecorder(List<string> lines) : Behaviour
{
    public Action<Collider>? OnTrigger { get; init; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        lines.Add($"{Name} trigger {other.Name} [{other.Owner.Tag}]");
        OnTrigger?.Invoke(other);
    }

    protected internal override void OnContactEnter(Contact contact)
    {
        var n = contact.Normal;
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"{Name} contact {contact.Other.Name} normal ({n.X:0.##}, {n.Y:0.##}, {n.Z:0.##})"));
    }
}
