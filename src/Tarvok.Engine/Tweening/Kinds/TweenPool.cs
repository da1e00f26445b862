namespace Tarvok.Engine.Tweening;

/// <summary>Where an ended tween goes back to.</summary>
internal interface ITweenPool
{
    void Return(TweenCore tween);
}

/// <summary>Free tweens of one kind, reused so steady play allocates none.</summary>
internal sealed class TweenPool<T> : ITweenPool
    where T : TweenCore, new()
{
    private readonly Stack<T> free = new();

    /// <summary>Tweens waiting for reuse.</summary>
    public int FreeCount => free.Count;

    public T Rent()
    {
        var tween = free.Count > 0 ? free.Pop() : new T();
        tween.Home = this;
        return tween;
    }

    public void Return(TweenCore tween) => free.Push((T)tween);

    /// <summary>Makes tweens until <paramref name="count"/> wait for reuse, with room for as many more given back.</summary>
    public void Reserve(int count)
    {
        free.EnsureCapacity(2 * count);
        while (free.Count < count)
        {
            free.Push(new T());
        }
    }
}
