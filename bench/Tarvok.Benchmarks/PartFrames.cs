using System.Globalization;
using Tarvok.Game.Level;

namespace Tarvok.Benchmarks;

/// <summary>
/// How much of the window the play frames of the busiest level of each mode draw: over its second play in the real
/// window, the share of drawn frames sent in part and the pixels they covered, beside the window's own size.
/// </summary>
internal static class PartFrames
{
    public static void Run(TextWriter output)
    {
        foreach (var kind in PlayFigures.Kinds)
        {
            using var play = WindowPlay.OpenHome(kind);
            play.StartFromHome();
            play.PlayToEnd();
            play.Restart();
            var host = play.Game.Host;
            long drawn = host.FramesDrawn;
            long inPart = host.FramesDrawnInPart;
            long pixels = host.PixelsDrawnInPart;
            int frames = play.PlayToEnd();
            drawn = host.FramesDrawn - drawn;
            inPart = host.FramesDrawnInPart - inPart;
            pixels = host.PixelsDrawnInPart - pixels;
            long window = (long)host.Scene.Screen.Width * host.Scene.Screen.Height;
            double share = drawn == 0 ? 0 : (double)inPart / drawn;
            double mean = inPart == 0 ? 0 : (double)pixels / inPart;
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{kind.ToString().ToLowerInvariant()} {play.Level} second play: {frames} frames, {drawn} drawn, {inPart} in part ({share:P1}), {mean:0} px per part ({mean / window:P1} of the window), {(window * (drawn - inPart) + pixels) / (double)Math.Max(1, drawn):0} px drawn per frame"));
        }
    }
}
