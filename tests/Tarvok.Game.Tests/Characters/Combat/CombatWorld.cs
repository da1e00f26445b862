using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Game.Audio;
using Tarvok.Game.Characters;
using Tarvok.Game.Tests.Audio;

namespace Tarvok.Game.Tests.Characters.Combat;

/// <summary>A scene with the combat templates registered, a recording sound player and audio switched on.</summary>
public sealed class CombatWorld
{
    public CombatWorld()
    {
        Scene = new Scene();
        Scene.Audio = Audio;
        Host = new HeadlessHost(Scene, Scene.Time.FixedDeltaTime);
        AudioSwitch.Current = new AudioSwitchFlag();
        Scene.CreateObject("Audio").AddComponent<AudioManager>();
        Scene.Templates.Register(CombatLooks.BulletTemplate, CombatLooks.Bullet);
        Scene.Templates.Register(CombatLooks.BulletHitTemplate, CombatLooks.BulletHit);
        Scene.Templates.Register(CombatLooks.DeadFxTemplate, CombatLooks.DeadFx);
        Scene.Templates.Register(CombatLooks.BossDeadTemplate, CombatLooks.BossDead);
        Scene.Templates.Register("Shell", s => s.CreateObject("Shell"));
        Audio.Calls.Clear();
    }

    public Scene Scene { get; }

    public HeadlessHost Host { get; }

    public RecordingAudio Audio { get; } = new();

    /// <summary>Active objects whose name begins with the template's.</summary>
    public List<SceneObject> Live(string template)
    {
        var found = new List<SceneObject>();
        foreach (var root in Scene.Roots)
        {
            if (root.SceneObject.ActiveInHierarchy && root.Name.StartsWith(template, StringComparison.Ordinal))
            {
                found.Add(root.SceneObject);
            }
        }

        return found;
    }

    /// <summary>A gun at the origin aiming along +z.</summary>
    public BaseGun Gun(int muzzles, string? sound = "RifleShoot")
    {
        var gun = GunView.Build(Scene, "Rifle", muzzles, sound).GetComponent<BaseGun>()!;
        gun.Transform.Position = Vector3.Zero;
        return gun;
    }
}
