namespace Tarvok.Game.Ui;

/// <summary>What <see cref="GameUi.Build"/> made.</summary>
public sealed record GameUiParts(PopupManager Popups, ScreenManager Screens, UIInGame Hud, SponsorBreakOverlay Sponsor);
