using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>Marks a static obstacle; what makes it deadly is its collider's tag "Obstacle".</summary>
public sealed class Obstacle : Behaviour;
