using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Engine.Raylib.Ui;

/// <summary>
/// A part of the UI to draw: from the element <see cref="From"/> (null: the first) up to but not including the element
/// <see cref="Until"/> (null: to the end), clipped to the window rectangle <see cref="Within"/> when given. Elements
/// before <see cref="From"/> are walked but not drawn, so their fade, press and mask still hold for those after.
/// </summary>
internal readonly record struct UiSpan(Transform? From, Transform? Until, UiRect? Within);
