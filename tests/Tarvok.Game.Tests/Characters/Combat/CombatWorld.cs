using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Game.Audio;
using Tarvok.Game.Characters;
using Tarvok.Game.Level;
using Tarvok.Game.Tests.Audio;

namespace Tarvok.Game.Tests.Characters.Combat;

/// <summary>A scene with the board pool (combat components hooked in), a recording sound player and audio switched on.</summary>
public sealed class CombatWorld
{
    public CombatWorld()
    {
        Scene = new Scene();
        Scene.Audio = Audio;
        Host = new HeadlessHost(Scene, Scene.Time.FixedDeltaTime);
        AudioSwitch.Current = new AudioSwitchFlag();
        Scene.CreateObject("Audio").AddComponent<AudioManager>();
        var catalogue = new TemplateCatalogue();
        CombatTemplates.Register(catalogue);
        Pool = BoardNodePoolSetup.Create(Scene, catalogue).pool(PoolName.BoardNodePool);
        Audio.Calls.Clear();
    }

    public Scene Scene { get; }

    public HeadlessHost Host { get; }

    public SpawnPool Pool { get; }

    public RecordingAudio Audio { get; } = new();

    /// <summary>Pool instances in use whose name begins with the template's.</summary>
    public List<SceneObject> Live(string template)
    {
        var found = new List<SceneObject>();
        foreach (var child in Pool.group.Children)
        {
            if (child.SceneObject.ActiveSelf && Pool.IsSpawned(child) && child.Name.StartsWith(template, StringComparison.Ordinal))
            {
                found.Add(child.SceneObject);
            }
        }

        return found;
    }

    public SceneObject Spawn(string template) => Pool.Spawn(template, Vector3.One, Quaternion.Identity)!.SceneObject;

    /// <summary>A gun at the origin aiming along +z.</summary>
    public BaseGun Gun(int muzzles, string? sound = "RifleShoot")
    {
        var gun = GunView.Build(Scene, "Rifle", muzzles, sound).GetComponent<BaseGun>()!;
        gun.Transform.Position = Vector3.Zero;
        return gun;
    }
}
