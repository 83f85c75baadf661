using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Physics;

namespace Starlane.Game;

/// <summary>A marker on the track: invisible in play, it reports what runs into it to the log.</summary>
public sealed class Checkpoint : Behaviour
{
    public const string ContactLabel = "Checkpoint.OnContactEnter";

    protected override void OnEnabled()
    {
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }
    }

    protected override void OnContactEnter(Contact contact) => Log.Error(ContactLabel + " " + contact.Other.Name);
}
