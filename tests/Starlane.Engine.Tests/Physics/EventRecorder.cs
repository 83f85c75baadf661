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
        // Adding zero turns -0 into 0, so lines read the same whichever way a sum came out.
        var n = contact.Normal + System.Numerics.Vector3.Zero;
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"{Name} contact {contact.Other.Name} normal ({n.X:0.##}, {n.Y:0.##}, {n.Z:0.##})"));
    }
}
