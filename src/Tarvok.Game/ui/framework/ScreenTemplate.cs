using Tarvok.Engine.Scene;

namespace Tarvok.Game.Ui;

/// <summary>How to build one screen type: the object's name and a factory that fills the new, inactive root object.</summary>
public sealed record ScreenTemplate(Type ScreenType, string Name, Func<SceneObject, BaseScreen> Build);
