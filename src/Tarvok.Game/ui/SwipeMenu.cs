using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>
/// A horizontally paged strip: a drag moves it with the pointer, a release past the threshold turns the page and slides it
/// into place, a shorter one leaves it where the drag ended. Positions are window pixels, one page per window width.
/// </summary>
public sealed class SwipeMenu : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector3 slideFrom;
    private Vector3 slideTo;
    private float slideU;
    private bool sliding;

    /// <summary>The page shown, from 1; shared by every paged panel and 1 at start-up.</summary>
    public static int currentPage { get; set; } = 1;

    /// <summary>Rest position of the strip.</summary>
    public Vector3 panelLocation { get; set; }

    /// <summary>Fraction of the window width a drag must cover to turn the page.</summary>
    public float percentThreshold { get; set; } = 0.2f;

    /// <summary>Seconds of a page slide.</summary>
    public float easing { get; set; } = 0.5f;

    /// <summary>Pages on the strip.</summary>
    public int totalPages { get; set; } = 1;

    /// <summary>Whether drags move the strip.</summary>
    public bool canDrag { get; set; } = true;

    /// <summary>Set in the scene; no behaviour attached.</summary>
    public SceneObject? nextPage { get; set; }

    /// <summary>Where the strip slides to.</summary>
    public Vector3 newLocation { get; set; }

    /// <summary>The next-page arrow (with a press button).</summary>
    public SceneObject? rightButton { get; set; }

    /// <summary>The previous-page arrow (with a press button).</summary>
    public SceneObject? leftButton { get; set; }

    /// <summary>Whether a page slide is running.</summary>
    public bool IsSliding => sliding;

    /// <summary>Smooth Hermite step of <paramref name="x"/> between the edges, clamped to 0..1.</summary>
    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>The page change a released drag makes: +1, −1 or 0 for a drag of <paramref name="dragFraction"/> of the width (positive leftwards).</summary>
    public static int PageStep(float dragFraction, float threshold, int page, int pages)
    {
        if (MathF.Abs(dragFraction) < threshold)
        {
            return 0;
        }

        if (dragFraction > 0f && page < pages)
        {
            return 1;
        }

        return dragFraction < 0f && page >= 2 ? -1 : 0;
    }

    /// <summary>The next-page arrow: one page on and a slide; nothing on the last page.</summary>
    public void NextPage()
    {
        // The arrows are only hidden at the ends, so a press that slips through is refused here.
        if (currentPage >= totalPages)
        {
            return;
        }

        currentPage++;
        newLocation -= new Vector3(Width, 0f, 0f);
        BeginSlide();
    }

    /// <summary>The previous-page arrow: one page back and a slide; nothing on the first page.</summary>
    public void PrevPage()
    {
        if (currentPage <= 1)
        {
            return;
        }

        currentPage--;
        newLocation += new Vector3(Width, 0f, 0f);
        BeginSlide();
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData data) => sliding = false;

    /// <inheritdoc/>
    public void OnDrag(PointerEventData data)
    {
        if (!canDrag)
        {
            return;
        }

        float moved = data.PressPosition.X - data.Position.X;
        Transform.Position = Transform.Position with { X = panelLocation.X - moved };
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData data)
    {
        if (!canDrag)
        {
            return;
        }

        float fraction = (data.PressPosition.X - data.Position.X) / Width;
        if (MathF.Abs(fraction) < percentThreshold)
        {
            return;
        }

        newLocation = panelLocation;
        int step = PageStep(fraction, percentThreshold, currentPage, totalPages);
        currentPage += step;
        newLocation -= new Vector3(step * Width, 0f, 0f);
        BeginSlide();
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (rightButton?.GetComponent<ButtonController>() is { } right)
        {
            right.CallFunc = NextPage;
        }

        if (leftButton?.GetComponent<ButtonController>() is { } left)
        {
            left.CallFunc = PrevPage;
        }

        panelLocation = Transform.Position;
        newLocation = Transform.Position;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        UpdateArrows();
        if (!sliding)
        {
            return;
        }

        slideU += Scene.Time.UnscaledDeltaTime / MathF.Max(1e-4f, easing);
        Transform.Position = Vector3.Lerp(slideFrom, slideTo, SmoothStep(0f, 1f, slideU));
        if (slideU > 1f)
        {
            sliding = false;
        }
    }

    private float Width => Math.Max(1, Scene.Screen.Width);

    private void BeginSlide()
    {
        slideFrom = Transform.Position;
        slideTo = newLocation;
        slideU = 0f;
        sliding = true;
        panelLocation = newLocation;
    }

    private void UpdateArrows()
    {
        if (currentPage == totalPages)
        {
            rightButton?.SetActive(false);
            leftButton?.SetActive(totalPages > 1);
            return;
        }

        if (currentPage >= 1)
        {
            leftButton?.SetActive(currentPage >= 2);
            rightButton?.SetActive(true);
        }
    }
}
