using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Modes.Key;

namespace Tarvok.Game.Level;

/// <summary>
/// Shows what a key opens besides the join its pin lies across: each key takes a colour of its own, a ghost pin of
/// that colour lies across its second join, and a ring of that colour lies on every square it wakes. The marks go
/// as soon as the key slides out.
/// </summary>
public sealed class KeyLinks : Component
{
    private static readonly Color[] Colours =
    [
        Color.FromHex("#D42A2A"), Color.FromHex("#2F6FD6"), Color.FromHex("#8E3FC4"),
        Color.FromHex("#E07B1F"), Color.FromHex("#1E9E8F"), Color.FromHex("#C23A84"),
    ];

    private readonly List<Transform> wakes = [];
    private readonly List<MeshRenderer> tinted = [];
    private Board.Key? key;
    private Transform? ghost;
    private bool placed;
    private bool shown;

    /// <summary>Adds a ring holder for a square the key wakes.</summary>
    public void AddWake(Transform ring) => wakes.Add(ring);

    /// <summary>Sets the holder of the ghost pin across the second join.</summary>
    public void SetGhost(Transform pin) => ghost = pin;

    /// <summary>Adds a part that takes the key's colour.</summary>
    public void AddTinted(MeshRenderer part) => tinted.Add(part);

    /// <inheritdoc/>
    protected override void Awake()
    {
        key = GetComponent<Board.Key>();

        // Each key's colour is its own: its parts get materials no other instance shares.
        foreach (var part in tinted)
        {
            part.Material = part.SharedMaterial.Clone();
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        placed = false;
        Show(false);
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (key is null)
        {
            return;
        }

        if (key.isMove)
        {
            if (shown)
            {
                Show(false);
            }

            return;
        }

        if (!placed && key.listKeyConnectTo.Count > 0)
        {
            Place(key);
        }
    }

    private void Place(Board.Key pin)
    {
        placed = true;
        int index = BoardKeyMode.Instance?.listKeys.IndexOf(pin) ?? 0;
        var colour = Colours[Math.Max(0, index) % Colours.Length];
        foreach (var part in tinted)
        {
            part.SharedMaterial.Color = colour;
        }

        var up = new Vector3(0f, KeyBoardGeometry.TileTop + KeyBoardGeometry.PinLift, 0f);
        if (ghost is not null && pin.listKeyConnectTo2.Count >= 2)
        {
            var a = pin.listKeyConnectTo2[0].Transform.Position;
            var b = pin.listKeyConnectTo2[1].Transform.Position;
            ghost.Position = ((a + b) * 0.5f) + up;
            ghost.Rotation = Rotations.FromEuler(0f, KeyBoardGeometry.AcrossYaw(a, b), 0f);
        }

        for (int i = 0; i < wakes.Count && i < pin.listConnectToTrap.Count; i++)
        {
            wakes[i].Position = pin.listConnectToTrap[i].Transform.Position + new Vector3(0f, KeyBoardGeometry.TileTop + 0.05f, 0f);
            wakes[i].Rotation = Quaternion.Identity;
        }

        Show(true);
    }

    private void Show(bool on)
    {
        shown = on;
        bool second = on && key is { listKeyConnectTo2.Count: >= 2 };
        ghost?.SceneObject.SetActive(second);
        for (int i = 0; i < wakes.Count; i++)
        {
            wakes[i].SceneObject.SetActive(on && key is not null && i < key.listConnectToTrap.Count);
        }
    }
}
