namespace Tarvok.Game.Ui;

/// <summary>A popup with one live instance, made by the popup manager on first use (cached, already under the parent, or from its template).</summary>
public abstract class SingletonPopup<T> : BasePopup
    where T : SingletonPopup<T>
{
    private static T? instance;

    /// <summary>The one live popup of this type; a destroyed one, or one of an older scene, is replaced.</summary>
    public static T Instance
    {
        get
        {
            var manager = PopupManager.Instance ?? throw new InvalidOperationException("mysdk: popup " + typeof(T).Name + " has no popup manager");
            if (instance is null || instance.SceneObject.IsDestroyed || instance.Scene != manager.Scene)
            {
                instance = manager.CreatePopup<T>();
            }

            return instance;
        }
    }
}
