using System.Collections;
using Tarvok.Engine.Routines;

namespace Tarvok.Game.Ui;

/// <summary>Routine bodies for the framework's delayed steps, on real time so clips and waits run while the game is paused.</summary>
internal static class DelayedCall
{
    public static IEnumerator AfterRealSeconds(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }
}
