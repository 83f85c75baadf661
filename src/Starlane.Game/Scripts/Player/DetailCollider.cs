using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>Marks a detail collider of a model; entering a trigger volume has no effect.</summary>
public sealed class DetailCollider : Behaviour;
