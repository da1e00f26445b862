using System.Collections;
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Tweening;
using Tarvok.Engine.UI;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Meta;

/// <summary>The coin burst: coin icons pop out around a point, hang a moment, and fly to the coin counter.</summary>
public sealed class MoneyFx : Component
{
    /// <summary>Coins of one burst.</summary>
    public const int BurstCoins = 7;

    /// <summary>Seconds before a burst's coins are taken away.</summary>
    public const float BurstLife = 4f;

    // The scatter distance is given in world-like units; this many design units make one.
    private const float DesignUnitsPerUnit = 400f;

    /// <summary>The live burst, set when created.</summary>
    public static MoneyFx? Instance { get; private set; }

    /// <summary>Where the coins fly to.</summary>
    public RectTransform? endPos { get; set; }

    /// <summary>Seconds of the flight.</summary>
    public float moveTime { get; set; } = 0.35f;

    /// <summary>Largest scatter from the start.</summary>
    public float maxDistance { get; set; } = 0.35f;

    /// <summary>Seconds the coins hang before they fly.</summary>
    public float moveUpDelayTime { get; set; } = 1f;

    /// <summary>Easing of every move.</summary>
    public Ease easeMove { get; set; } = Ease.InOutCubic;

    /// <summary>Bursts running now.</summary>
    public int Running { get; private set; }

    /// <summary>A burst from a UI element's world position: the coins scatter, then fly to the counter.</summary>
    public void PlayFx3(Vector3 pos) => Burst(pos, scatter: true, stagger: 0.05f, hang: moveUpDelayTime, flight: moveTime + 0.2f);

    /// <summary>A burst whose coins fly straight to the counter one after another.</summary>
    public void PlayFx(Vector3 pos) => Burst(pos, scatter: false, stagger: 0.09f, hang: 0f, flight: moveTime);

    /// <summary>A burst that scatters and then flies in the flight time alone.</summary>
    public void PlayFx2(Vector3 pos) => Burst(pos, scatter: true, stagger: 0.05f, hang: moveUpDelayTime, flight: moveTime);

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void Burst(Vector3 pos, bool scatter, float stagger, float hang, float flight)
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null || endPos is null)
        {
            return;
        }

        var holder = UiElements.CreateStretched("Burst", Transform);
        var start = LocalOf(rect, new Vector2(pos.X, Scene.Screen.Height - pos.Y));
        var end = LocalOf(rect, endPos.WindowAffine().Apply(endPos.Rect.Center));
        var coins = new List<RectTransform>(BurstCoins);
        for (int k = 0; k < BurstCoins; k++)
        {
            var coin = UiKit.Icon("Coin", holder.Transform, Sprites.Coin, Color.White, 64f).RectTransform;
            coin.AnchoredPosition = start;
            coins.Add(coin);
        }

        Running++;
        StartRoutine(Fly(holder.SceneObject, coins, start, end, scatter, stagger, hang, flight));
    }

    private static Vector2 LocalOf(RectTransform rect, Vector2 window) =>
        rect.WindowAffine().TryInvert(window, out var local) ? local - rect.Rect.Center : Vector2.Zero;

    private IEnumerator Fly(SceneObject holder, List<RectTransform> coins, Vector2 start, Vector2 end, bool scatter, float stagger, float hang, float flight)
    {
        var spread = new Vector2[coins.Count];
        float reach = maxDistance * DesignUnitsPerUnit;
        for (int k = 0; k < coins.Count; k++)
        {
            spread[k] = scatter ? start + new Vector2(Scene.Random.Range(-reach, reach), Scene.Random.Range(-reach, reach)) : start;
        }

        float scatterTime = scatter ? moveTime * 0.5f : 0f;
        float last = (stagger * (coins.Count - 1)) + scatterTime + hang + flight;
        for (float t = 0f; t <= last; t += Scene.Time.DeltaTime)
        {
            for (int k = 0; k < coins.Count; k++)
            {
                coins[k].AnchoredPosition = At(t - (stagger * k), start, spread[k], end, scatterTime, hang, flight);
            }

            yield return null;
        }

        for (int k = 0; k < coins.Count; k++)
        {
            coins[k].SceneObject.SetActive(false);
        }

        yield return Wait.Seconds(Math.Max(0f, BurstLife - last));
        Running--;
        Scene.Destroy(holder);
    }

    private Vector2 At(float t, Vector2 start, Vector2 spread, Vector2 end, float scatterTime, float hang, float flight)
    {
        if (t <= 0f)
        {
            return start;
        }

        if (t < scatterTime)
        {
            return Vector2.Lerp(start, spread, Easing.Evaluate(easeMove, t / scatterTime));
        }

        float flying = t - scatterTime - hang;
        return flying <= 0f ? spread : Vector2.Lerp(spread, end, Easing.Evaluate(easeMove, Math.Min(1f, flying / flight)));
    }
}
