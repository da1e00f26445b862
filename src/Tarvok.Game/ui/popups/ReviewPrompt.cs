using Tarvok.Engine.Scene;
using Tarvok.Game.Services;

namespace Tarvok.Game.Ui;

/// <summary>Opens the review prompt: tells the platform services and shows our own rating popup over what is open.</summary>
public static class ReviewPrompt
{
    /// <summary>Asks for a review; the rating popup opens on top when the popup layer knows it.</summary>
    public static void Open(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        GameServices.RequestReview();
        var manager = PopupManager.Instance;
        if (manager is null || manager.Scene != scene || !manager.Knows<RatePopupCtl>())
        {
            return;
        }

        RatePopupCtl.Instance.Show(overlay: true);
    }
}
