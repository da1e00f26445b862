using Tarvok.Engine.Core;

namespace Tarvok.Game.Characters;

/// <summary>What a figure does when a move's tween ends; reused once it has run, so a walk allocates nothing.</summary>
/// <remarks>A killed move never arrives: its object is simply left to the collector.</remarks>
internal sealed class MoveArrival
{
    private BaseCharacter? figure;
    private Action? then;
    private bool faceFront;

    public static MoveArrival Rent(BaseCharacter figure, Action? then, bool faceFront)
    {
        var arrival = FreeList<MoveArrival>.Take();
        arrival.figure = figure;
        arrival.then = then;
        arrival.faceFront = faceFront;
        return arrival;
    }

    public void Arrive()
    {
        var arrived = figure!;
        var next = then;
        bool front = faceFront;
        figure = null;
        then = null;
        FreeList<MoveArrival>.Give(this);

        arrived.isRunning = false;
        next?.Invoke();
        if (front)
        {
            arrived.OnFront();
        }
    }
}
