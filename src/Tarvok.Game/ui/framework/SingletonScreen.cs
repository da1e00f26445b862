namespace Tarvok.Game.Ui;

/// <summary>A screen with one live instance, made by the screen manager on first use (cached, already under the parent, or from its template).</summary>
public abstract class SingletonScreen<T> : BaseScreen
    where T : SingletonScreen<T>
{
    private static T? instance;

    /// <summary>The one live screen of this type; a destroyed one, or one of an older scene, is replaced.</summary>
    public static T Instance
    {
        get
        {
            var manager = ScreenManager.Instance ?? throw new InvalidOperationException("mysdk: Screen " + typeof(T).Name + " has no screen manager");
            if (instance is null || instance.SceneObject.IsDestroyed || instance.Scene != manager.Scene)
            {
                instance = manager.CreateScreen<T>();
            }

            return instance;
        }
    }
}
