using Tarvok.Engine.Scene;

namespace Tarvok.Game.Ui;

/// <summary>How to build one popup type: the object's name and a factory that fills the new, inactive root object.</summary>
public sealed record PopupTemplate(Type PopupType, string Name, Func<SceneObject, BasePopup> Build);
