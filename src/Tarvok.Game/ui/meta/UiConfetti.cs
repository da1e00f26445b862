/*
 * Drops coloured paper pieces over the element it sits on, restarting whenever it is enabled.
 * OnEnable creates the pieces once and gives each a new random start, speed and sway; Update then
 * places them from the shared elapsed time.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>Paper confetti falling over a UI element each time it is shown.</summary>
public sealed class UiConfetti : Component
{
    private static readonly Color[] Colors =
    [
        Color.FromHex("#FF5252"), Color.FromHex("#FFD740"), Color.FromHex("#69F0AE"), Color.FromHex("#40C4FF"), Color.FromHex("#E040FB"),
    ];

    private readonly List<(RectTransform Piece, Vector2 Start, float Speed, float Sway)> pieces = [];
    private float time;

    /// <summary>Pieces of paper.</summary>
    public int count { get; set; } = 30;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        time = 0f;
        // Pieces are reused on later showings, so changing count after they exist has no effect.
        if (pieces.Count == 0)
        {
            for (int i = 0; i < count; i++)
            {
                var piece = UiElements.CreateImage("Piece", Transform, Colors[i % Colors.Length]);
                piece.RaycastTarget = false;
                piece.RectTransform.SizeDelta = new Vector2(18f, 30f);
                pieces.Add((piece.RectTransform, Vector2.Zero, 0f, 0f));
            }
        }

        var size = GetComponent<RectTransform>()?.Rect.Size ?? new Vector2(800f, 900f);
        for (int i = 0; i < pieces.Count; i++)
        {
            // Starts lie across the full width, from the top edge to 200 above it: a height of 900
            // gives 450 to 650.
            var start = new Vector2(Scene.Random.Range(-0.5f, 0.5f) * size.X, (size.Y * 0.5f) + Scene.Random.Range(0f, 200f));
            pieces[i] = (pieces[i].Piece, start, Scene.Random.Range(250f, 500f), Scene.Random.Range(20f, 60f));
        }

        // Places the pieces at once, so they don't appear at their old positions.
        Update();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        time += Scene.Time.DeltaTime;
        for (int i = 0; i < pieces.Count; i++)
        {
            var (piece, start, speed, sway) = pieces[i];
            // Computed from the start, not accumulated: at speed 300, a piece is 600 lower after
            // two seconds. The index offsets each sway.
            piece.AnchoredPosition = start + new Vector2(MathF.Sin((time * 3f) + i) * sway, -speed * time);
            piece.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, (time * 200f) + (i * 37f));
        }
    }
}
