using System.Numerics;
using Tarvok.Game.Board;

namespace Tarvok.Game.Characters;

/// <summary>A soldier of the hero's army; the princess figure carries this component too.</summary>
public class Army : BaseCharacter
{
    /// <summary>The soldier's offset from the hero; zero means not measured yet.</summary>
    public Vector3 dis { get; set; }

    /// <summary>Carried by the template.</summary>
    public float posZ { get; set; }

    /// <summary>Attacks with the soldiers' cry and one of two attack animations.</summary>
    public new void OnAttack()
    {
        BoardSound.Play("ArmySoliderGoGo2x3", 0.4f);
        changeState(Char_State.Fighting);
        Play(CharacterStates.Attack(Scene.Random.Range(1, 3)));
    }

    /// <inheritdoc/>
    public override void Disable() => dis = Vector3.Zero;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // The princess's victory moves her model; a reused princess stands in place again.
        if (Name.StartsWith("Princess", StringComparison.Ordinal) && Transform.ChildCount > 0)
        {
            Transform.GetChild(0).LocalPosition = Vector3.Zero;
        }
    }
}
