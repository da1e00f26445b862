using System.Numerics;
using Tarvok.Game.Board;

namespace Tarvok.Game.Characters;

/// <summary>The figure's actions: each sets the state record and plays its animation.</summary>
public abstract partial class BaseCharacter
{
    /// <summary>Index of the marker child that the builders show and the victory hides.</summary>
    public const int MarkerChildIndex = 2;

    /// <summary>Runs.</summary>
    public void OnRun()
    {
        _state = Char_State.Run;
        Play(CharacterStates.Run);
    }

    /// <summary>Attacks with a cry; the HUD buttons are hidden while a fight runs.</summary>
    public void OnAttack()
    {
        HudButtons.HideAll(Scene);
        if (Name.StartsWith("Hero", StringComparison.Ordinal))
        {
            BoardSound.Play("SoliderGoGo2x3", 0.6f);
        }
        else if (Name.StartsWith("Army", StringComparison.Ordinal))
        {
            BoardSound.Play("ArmySoliderGoGo2x3", 0.4f);
        }

        _state = Char_State.Fighting;
        Play(CharacterStates.Attack1);
    }

    /// <summary>Turns to the front, toward the camera side.</summary>
    public void OnFront() => Transform.EulerAngles = FrontEuler;

    /// <summary>Stands idle.</summary>
    public void OnIdle()
    {
        _state = Char_State.Idle;
        Play(CharacterStates.Idle);
    }

    /// <summary>Waves for help; the state stays.</summary>
    public void OnDetained() => Play(CharacterStates.Help);

    /// <summary>Falls and leaves the board.</summary>
    public void OnDefeat()
    {
        _state = Char_State.Detained;
        Release();
    }

    /// <summary>A boss falls; the state stays.</summary>
    public void OnBossDead() => Play(CharacterStates.Dead);

    /// <summary>Merges into the arriving group and leaves the board; the state stays.</summary>
    public void OnMerger() => Release();

    /// <summary>Celebrates a win over the hero with one of three dances.</summary>
    public void BossWin()
    {
        if (bull2 is not null)
        {
            BoardPool.Despawn(bull2);
        }

        Play(CharacterStates.Victory(Scene.Random.Range(1, 4)));
    }

    /// <summary>Steps forward, faces the front and dances one of three dances.</summary>
    public void PrincessVictory()
    {
        Transform.Position += new Vector3(0f, 0f, -1.5f);
        OnFront();
        Play(CharacterStates.Victory(Scene.Random.Range(1, 4)));
    }

    /// <summary>The victory dance of the given number (1 to 4).</summary>
    public void OnComplete(int num)
    {
        if (Transform.ChildCount > MarkerChildIndex)
        {
            Transform.GetChild(MarkerChildIndex).SceneObject.SetActive(false);
        }

        HudButtons.HideAll(Scene);
        OnFront();
        Play(CharacterStates.Victory(num));
        if (Name.StartsWith("Princess", StringComparison.Ordinal) && Transform.ChildCount > 0)
        {
            Transform.GetChild(0).Position = Transform.Position + new Vector3(0f, 0f, -1.5f);
        }

        _state = Char_State.Dancing;
    }

    /// <summary>Fires the gun; called by the shooting animations.</summary>
    public void PlayPistolFX() => gun?.OnFire();

    /// <summary>Flashes the gun's first muzzle with a rifle shot; called by the shooting animations.</summary>
    public void FXRifleShot()
    {
        if (gun is { listFxFire.Count: > 0 })
        {
            gun.listFxFire[0]?.Play();
        }

        BoardSound.Play("RifleShoot", 1f);
    }

    /// <summary>Returns the figure to the pool.</summary>
    public void Release() => BoardPool.Despawn(Transform);

    /// <summary>Plays a named animator state; a figure without an animator shows nothing.</summary>
    public void Play(string stateName) => anim?.Play(stateName);
}
