namespace Tarvok.Game.Services;

/// <summary>The attribution facade: the event's enum name as its name, with text parameters.</summary>
public static class AttributionHelper
{
    /// <summary>Sends an attribution event.</summary>
    public static void logEvent(AttributionEventName name, params ReadOnlySpan<ServiceParameter> parameters) =>
        GameServices.Send(GameServices.AttributionChannel, Enum.GetName(name) ?? name.ToString(), parameters);
}
