using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Tweening;
using Tarvok.Engine.UI;
using Tarvok.Game.Audio;

namespace Tarvok.Game.Meta;

/// <summary>One chest of the chest room: it drops in and spins, opens with a key, and shows its coins or its hat.</summary>
public sealed class ChestController : Component, IPointerClickHandler
{
    /// <summary>The opening animation state.</summary>
    public const string OpenState = "Open";

    /// <summary>The entrance animation state.</summary>
    public const string RotateState = "Rotate";

    /// <summary>Seconds from the open click to the content showing.</summary>
    public const float OpenSeconds = 0.5f;

    private float spin = -1f;
    private Vector3? restPosition;

    /// <summary>True once the entrance is over and the chest is closed.</summary>
    public bool canOpen { get; set; }

    /// <summary>Seconds of the drop.</summary>
    public float scaleTime { get; set; } = 0.4f;

    /// <summary>Seconds of the spin.</summary>
    public float rotateTime { get; set; } = 1f;

    /// <summary>Height of the drop, in design units.</summary>
    public float distance { get; set; } = 40f;

    /// <summary>The burst shown when it opens (the second child).</summary>
    public SceneObject? OpenEffect { get; set; }

    /// <summary>The chest itself (the first child).</summary>
    public Transform? chest { get; set; }

    /// <summary>The chest's animator.</summary>
    public Animator? anim { get; set; }

    /// <summary>The coin label; its second child holds the text.</summary>
    public SceneObject? reward { get; set; }

    /// <summary>The item shown by the item chest.</summary>
    public SceneObject? item { get; set; }

    /// <summary>Coins inside; 0 for the item chest.</summary>
    public int coinReward { get; set; }

    /// <summary>The item inside, or empty.</summary>
    public string itemName { get; set; } = string.Empty;

    /// <summary>The room the chest stands in.</summary>
    public ChestPanelController? room { get; set; }

    /// <summary>True once opened in this room.</summary>
    public bool IsOpened { get; private set; }

    /// <summary>Opens the chest when it may be and a key is left.</summary>
    public void OnPointerClick(PointerEventData data) => TryOpen();

    /// <summary>The click: nothing before the entrance ends, once opened, or without a key.</summary>
    public bool TryOpen()
    {
        if (!canOpen || room is null || room.currentkey <= 0)
        {
            return false;
        }

        canOpen = false;
        IsOpened = true;
        room.currentkey--;
        room.currentChest--;
        room.UpdateDisplayPanelChest();
        room.DisplayCurrentKey();
        anim?.Play(OpenState);
        OpenEffect?.SetActive(true);
        room.TotalReward(itemName.Length > 0 ? 0 : coinReward, itemName);
        AudioManager.Instance?.PlayOneShot("OpenChest", 0.7f);
        Invoke(OpenReward, OpenSeconds);
        return true;
    }

    /// <summary>Shows what the chest held.</summary>
    public void OpenReward()
    {
        chest?.SceneObject.SetActive(false);
        if (itemName.Length > 0)
        {
            item?.SetActive(true);
        }

        if (coinReward != 0 && reward is not null)
        {
            if (reward.Transform.ChildCount > 1 && reward.Transform.GetChild(1).GetComponent<Text>() is { } text)
            {
                text.Value = "+" + coinReward.ToString(CultureInfo.InvariantCulture);
            }

            reward.SetActive(true);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        canOpen = false;
        IsOpened = false;
        item?.SetActive(false);
        OpenEffect = Transform.ChildCount > 1 ? Transform.GetChild(1).SceneObject : null;
        OpenEffect?.SetActive(false);
        anim = GetComponent<Animator>();
        chest = Transform.GetChild(0);
        anim?.Play(RotateState);
        chest.SceneObject.SetActive(true);
        chest.LocalScale = Vector3.Zero;
        chest.ScaleTo(1f, scaleTime / 2.5f).SetEase(Ease.OutCirc);
        var rest = restPosition ??= chest.LocalPosition;
        chest.LocalPosition = rest + new Vector3(0f, distance, 0f);
        chest.LocalMoveTo(rest, scaleTime).SetEase(Ease.OutBounce);
        spin = -scaleTime * 0.3f;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        chest?.SceneObject.SetActive(true);
        reward?.SetActive(false);
        canOpen = false;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (spin >= rotateTime || chest is null)
        {
            return;
        }

        // A turn about the upright axis, drawn flat: the chest's width follows the turn's cosine.
        spin += Scene.Time.DeltaTime;
        float t = Math.Clamp(spin / rotateTime, 0f, 1f);
        float turn = Easing.Evaluate(Ease.InOutQuint, t) * MathF.Tau;
        var scale = chest.LocalScale;
        chest.LocalScale = new Vector3(MathF.Cos(turn) * Math.Max(scale.Y, 0.01f), scale.Y, 1f);
        if (spin >= rotateTime)
        {
            chest.LocalScale = Vector3.One;
            canOpen = true;
        }
    }
}
