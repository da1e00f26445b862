using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>One placed object of a level file: the editor object's name and its transform; the base of every other record.</summary>
public class ObjectSave
{
    /// <summary>Name of the editor object the record was made from; its template word picks the template.</summary>
    public string nameObject { get; set; } = string.Empty;

    /// <summary>World position, x.</summary>
    public float posX { get; set; }

    /// <summary>World position, y.</summary>
    public float posY { get; set; }

    /// <summary>World position, z.</summary>
    public float posZ { get; set; }

    /// <summary>World rotation about x, degrees.</summary>
    public float rotX { get; set; }

    /// <summary>World rotation about y, degrees.</summary>
    public float rotY { get; set; }

    /// <summary>World rotation about z, degrees.</summary>
    public float rotZ { get; set; }

    /// <summary>Local scale, x.</summary>
    public float scaX { get; set; }

    /// <summary>Local scale, y.</summary>
    public float scaY { get; set; }

    /// <summary>Local scale, z.</summary>
    public float scaZ { get; set; }

    /// <summary>Fills the record from an object: its name, world position, world Euler angles and local scale (the editor's side).</summary>
    public void set(Transform obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        nameObject = obj.Name;
        var position = obj.Position;
        var euler = obj.EulerAngles;
        var scale = obj.LocalScale;
        (posX, posY, posZ) = (position.X, position.Y, position.Z);
        (rotX, rotY, rotZ) = (euler.X, euler.Y, euler.Z);
        (scaX, scaY, scaZ) = (scale.X, scale.Y, scale.Z);
    }

    /// <summary>The stored world position.</summary>
    public Vector3 GetPosition() => new(posX, posY, posZ);

    /// <summary>The rotation made from the stored Euler angles.</summary>
    public Quaternion GetRotaion() => Rotations.FromEuler(rotX, rotY, rotZ);

    /// <summary>The stored Euler angles in degrees.</summary>
    public Vector3 GetEulerAngles() => new(rotX, rotY, rotZ);

    /// <summary>The stored local scale.</summary>
    public Vector3 GetScale() => new(scaX, scaY, scaZ);

    /// <summary>The template word of <see cref="nameObject"/>.</summary>
    public string GetTemplateWord() => TemplateWords.Of(nameObject);
}
