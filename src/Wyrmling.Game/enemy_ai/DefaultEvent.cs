namespace Wyrmling.Game.EnemyAi;

using Wyrmling.Engine;

/// <summary>The battle events of a battle without any: it watches nothing and starts nothing.</summary>
public sealed class DefaultEvent : Component
{
}
