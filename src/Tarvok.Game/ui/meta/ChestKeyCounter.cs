using System.Globalization;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Meta;

namespace Tarvok.Game.Ui;

/// <summary>The HUD's chest keys: how many of the three that open the chest room are kept.</summary>
public sealed class ChestKeyCounter : Component
{
    // "0/3" to "3/3", made once.
    private static readonly string[] Counts = [.. Enumerable.Range(0, RewardRooms.KeysForRoom + 1).Select(Count)];

    /// <summary>The count's text.</summary>
    public Text? text { get; set; }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        RewardRooms.KeysChanged += Show;
        Show(RewardRooms.Keys);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => RewardRooms.KeysChanged -= Show;

    private void Show(int keys)
    {
        if (text is not null)
        {
            text.Value = Counts[Math.Clamp(keys, 0, RewardRooms.KeysForRoom)];
        }
    }

    private static string Count(int keys) =>
        keys.ToString(CultureInfo.InvariantCulture) + "/" + RewardRooms.KeysForRoom.ToString(CultureInfo.InvariantCulture);
}
