namespace Tarvok.Game.Level.Design.Keys;

/// <summary>Which stop test a search of the key board uses.</summary>
public enum KeySearchGoal
{
    /// <summary>The hero's search: the first active square holding something.</summary>
    Hero,

    /// <summary>An enemy's search: the first active resource to claim or other enemy group to join.</summary>
    Enemy,
}
