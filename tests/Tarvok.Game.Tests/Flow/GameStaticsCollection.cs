namespace Tarvok.Game.Tests.Flow;

/// <summary>Tests that touch the game's static state (store, services, mute flag, singletons) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "Game statics";
}
