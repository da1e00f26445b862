namespace Tarvok.Game.Services;

/// <summary>The analytics facade: named events with optional text parameters.</summary>
public static class AnalyticsHelper
{
    /// <summary>Sends an analytics event under its exact name.</summary>
    public static void logEvent(string name, params ReadOnlySpan<ServiceParameter> parameters) =>
        GameServices.Send(GameServices.AnalyticsChannel, name, parameters);
}
