using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>The notification line of the home menu: a warm pill whose first child carries the text; it pops in each time it is shown.</summary>
public sealed class NoticeLine : Component
{
    /// <summary>The entrance clip's name.</summary>
    public const string ShowClip = "NoticeShow";

    /// <summary>A hidden notice line placed above the table buttons.</summary>
    public static SceneObject Build(Transform parent)
    {
        var pill = UiElements.CreateImage("notif_unlockLevel", parent, UiTheme.Surface.WithAlpha(0.96f));
        pill.CornerRadius = 34f;
        pill.OutlineColor = UiTheme.Warning;
        pill.OutlineWidth = 4f;
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, UiTheme.BannerHeight + 342f), new Vector2(660f, 76f));
        var text = UiKit.Label("Text", pill.Transform, string.Empty, 36f, UiTheme.Warning);
        text.RectTransform.Stretch(new UiPadding(24f, 24f, 10f, 10f));
        var clips = pill.SceneObject.AddComponent<UiAnimation>();
        clips.AddClip(UiClips.PopIn(ShowClip, 0.25f));
        pill.SceneObject.AddComponent<NoticeLine>();
        pill.SceneObject.SetActive(false);
        return pill.SceneObject;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => GetComponent<UiAnimation>()?.Play(ShowClip);
}
