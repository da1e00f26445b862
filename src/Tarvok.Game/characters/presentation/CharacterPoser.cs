using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Characters;

/// <summary>Turns the animator's current state into motion of the model's parts, after all game logic of the frame.</summary>
/// <remarks>Looks only: it reads the animator and writes the parts' local poses relative to their rest poses.</remarks>
public sealed class CharacterPoser : Component
{
    /// <summary>Name of the model that bobs, leans and turns as a whole; the parts below are looked up by name when not set.</summary>
    public const string BodyName = "Model";

    /// <summary>Name of the left arm part.</summary>
    public const string LeftArmName = "ArmL";

    /// <summary>Name of the right arm part.</summary>
    public const string RightArmName = "ArmR";

    /// <summary>Name of the left leg part.</summary>
    public const string LeftLegName = "LegL";

    /// <summary>Name of the right leg part.</summary>
    public const string RightLegName = "LegR";

    private readonly Part bodyPart = new();
    private readonly Part leftArmPart = new();
    private readonly Part rightArmPart = new();
    private readonly Part leftLegPart = new();
    private readonly Part rightLegPart = new();
    private string? lastState;
    private PoseKind kind;

    /// <summary>The animator read each frame.</summary>
    public Animator? animator { get; set; }

    /// <summary>The part that bobs, leans and turns.</summary>
    public Transform? body { get; set; }

    /// <summary>Left arm, swung about its shoulder.</summary>
    public Transform? leftArm { get; set; }

    /// <summary>Right arm, swung about its shoulder.</summary>
    public Transform? rightArm { get; set; }

    /// <summary>Left leg, swung about its hip.</summary>
    public Transform? leftLeg { get; set; }

    /// <summary>Right leg, swung about its hip.</summary>
    public Transform? rightLeg { get; set; }

    /// <summary>The motion shown now.</summary>
    public PoseKind Kind => kind;

    /// <inheritdoc/>
    protected override void Awake()
    {
        animator ??= GetComponentInChildren<Animator>(includeInactive: true);
        body ??= FindPart(Transform, BodyName);
        leftArm ??= FindPart(Transform, LeftArmName);
        rightArm ??= FindPart(Transform, RightArmName);
        leftLeg ??= FindPart(Transform, LeftLegName);
        rightLeg ??= FindPart(Transform, RightLegName);
        bodyPart.Bind(body, atTop: false);
        leftArmPart.Bind(leftArm, atTop: true);
        rightArmPart.Bind(rightArm, atTop: true);
        leftLegPart.Bind(leftLeg, atTop: true);
        rightLegPart.Bind(rightLeg, atTop: true);
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (animator is null)
        {
            return;
        }

        var state = animator.CurrentState;
        if (!ReferenceEquals(state, lastState))
        {
            lastState = state;
            kind = PoseLibrary.KindOf(state);
        }

        Apply(PoseLibrary.At(kind, animator.StateTime));
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        // A pooled figure comes back standing straight.
        lastState = null;
        bodyPart.Reset();
        leftArmPart.Reset();
        rightArmPart.Reset();
        leftLegPart.Reset();
        rightLegPart.Reset();
    }

    private static Transform? FindPart(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            var found = FindPart(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private void Apply(in Pose pose)
    {
        float stretch = 1f + pose.Squash;
        float widen = 1f - (pose.Squash * 0.5f);
        bodyPart.Set(pose.BodyOffset, Rotations.FromEuler(pose.BodyPitch, pose.BodyYaw, pose.BodyRoll), new Vector3(widen, stretch, widen));
        leftArmPart.Set(Vector3.Zero, Rotations.FromEuler(pose.LeftArm, 0f, -pose.ArmSpread), Vector3.One);
        rightArmPart.Set(Vector3.Zero, Rotations.FromEuler(pose.RightArm, 0f, pose.ArmSpread), Vector3.One);
        leftLegPart.Set(Vector3.Zero, Rotations.FromEuler(pose.LeftLeg, 0f, 0f), Vector3.One);
        rightLegPart.Set(Vector3.Zero, Rotations.FromEuler(pose.RightLeg, 0f, 0f), Vector3.One);
    }

    // One posed part, the local pose it rests in and the point it turns about (the feet, a shoulder or a hip).
    private sealed class Part
    {
        private Transform? transform;
        private Vector3 restPosition;
        private Quaternion restRotation = Quaternion.Identity;
        private Vector3 restScale = Vector3.One;
        private Vector3 pivot;

        public void Bind(Transform? part, bool atTop)
        {
            transform = part;
            if (part is null)
            {
                return;
            }

            restPosition = part.LocalPosition;
            restRotation = part.LocalRotation;
            restScale = part.LocalScale;

            // Limbs are unit-high shapes centred on their position: they swing from their upper end.
            pivot = atTop ? restPosition + Vector3.Transform(new Vector3(0f, restScale.Y * 0.5f, 0f), restRotation) : restPosition;
        }

        public void Set(Vector3 offset, Quaternion turn, Vector3 scale)
        {
            if (transform is null)
            {
                return;
            }

            transform.LocalPosition = pivot + Vector3.Transform(restPosition - pivot, turn) + offset;
            transform.LocalRotation = turn * restRotation;
            transform.LocalScale = restScale * scale;
        }

        public void Reset() => Set(Vector3.Zero, Quaternion.Identity, Vector3.One);
    }
}
