namespace Tarvok.Game.Board;

/// <summary>The rope board's outcome check after a merge it asked for; the rope board implements it when it lands.</summary>
public interface IRopeOutcome
{
    /// <summary>Decides whether play goes on, the level is won or it is lost.</summary>
    void onFinishFight();
}
