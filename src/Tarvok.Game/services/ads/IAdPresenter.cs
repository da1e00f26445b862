namespace Tarvok.Game.Services;

/// <summary>Shows sponsor breaks and the banner; the on-screen overlay and the headless stand-in both implement it.</summary>
public interface IAdPresenter
{
    /// <summary>True when a break of the kind could be shown now.</summary>
    bool IsReady(AdKind kind);

    /// <summary>Prepares a break of the kind.</summary>
    void Load(AdKind kind);

    /// <summary>Starts showing the break; report through its methods, on the main thread.</summary>
    void Present(AdBreak adBreak);

    /// <summary>Called once per frame with the real seconds of the frame, to run countdowns.</summary>
    void Tick(float realSeconds);

    /// <summary>Shows the banner.</summary>
    void ShowBanner(int type, int location);

    /// <summary>Hides the banner.</summary>
    void HideBanner();
}
