namespace Tarvok.Game.Audio;

/// <summary>The localised all-capitals "on" / "off" caption of a settings toggle.</summary>
public static class ToggleCaptions
{
    /// <summary>Text key of the "on" caption.</summary>
    public const string OnKey = "_on";

    /// <summary>Text key of the "off" caption.</summary>
    public const string OffKey = "_off";

    /// <summary>The caption for a toggle in the given state.</summary>
    public static string For(bool isOn) => isOn
        ? MutilLanguage.getStringWithKey(OnKey, StateCapText.AllCap, "on")
        : MutilLanguage.getStringWithKey(OffKey, StateCapText.AllCap, "off");
}
