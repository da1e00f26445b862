using System.Numerics;

namespace Tarvok.Game.Characters;

/// <summary>Offsets of one frame of a motion: the body's shift, tilt, turn and squash, and the limbs' swings, in degrees.</summary>
public readonly record struct Pose(
    Vector3 BodyOffset,
    float BodyPitch,
    float BodyYaw,
    float BodyRoll,
    float Squash,
    float LeftArm,
    float RightArm,
    float LeftLeg,
    float RightLeg,
    float ArmSpread);
