/*
 * Maps each clip name to the function that synthesizes it, with music and effects registered
 * separately. AudioManager accepts only names listed in SoundNames and compares them by exact
 * case, then hands the same name to the audio backend, so the keys here have to match those lists
 * letter for letter. Adding a sound therefore means adding its name there and its recipe here.
 */
using Tarvok.Engine.Audio;

namespace Tarvok.Game.Audio.Clips;

/// <summary>Every sound the game plays, by the names its callers use, as synthesized recipes.</summary>
public static class GameClips
{
    /// <summary>A library holding the two music loops and every effect; clips are made when first used or warmed up.</summary>
    public static ClipLibrary CreateLibrary()
    {
        // Each call fills a new library, so clips made through one are not shared by way of this
        // method with another.
        var library = new ClipLibrary();
        // The recipes are passed as delegates and not called here, so registering them renders no
        // audio.
        library.AddMusic("BackgroundSound", HomeMusic.Render);
        library.AddMusic("ActionSound", BattleMusic.Render);

        // Keys are literals, and their irregular casing, as in "clickSound" and "unlockKey", is
        // part of the name.
        library.AddEffect("clickSound", UiSounds.Click);
        library.AddEffect("ButtonTrigger", UiSounds.ButtonTrigger);
        library.AddEffect("Jump", UiSounds.Jump);
        library.AddEffect("BoingSoundEffect", UiSounds.Boing);
        library.AddEffect("PopoutSoundEffect", UiSounds.Popout);
        library.AddEffect("Lining", UiSounds.Lining);
        library.AddEffect("ConnectAllies", UiSounds.ConnectAllies);
        library.AddEffect("unlockKey", UiSounds.UnlockKey);

        library.AddEffect("WinningBonus", RewardSounds.WinningBonus);
        library.AddEffect("FireworksApplause", RewardSounds.FireworksApplause);
        library.AddEffect("Upgrade", RewardSounds.Upgrade);
        library.AddEffect("CoinsAdd", RewardSounds.CoinsAdd);
        // The key ends in "UP" although the method ends in "Up"; callers use the key, so the
        // method's spelling must not be copied into it.
        library.AddEffect("CoinUP", RewardSounds.CoinUp);
        library.AddEffect("CompleteMission", RewardSounds.CompleteMission);
        library.AddEffect("OpenChest", RewardSounds.OpenChest);
        library.AddEffect("OpenSurpriseBox", RewardSounds.OpenSurpriseBox);
        library.AddEffect("SurpriseBoxUP", RewardSounds.SurpriseBoxUp);

        library.AddEffect("WooSoundEffect", VoiceSounds.Woo);
        library.AddEffect("WoohooSoundEffect", VoiceSounds.Woohoo);
        library.AddEffect("QuackSoundEffect", VoiceSounds.Quack);
        library.AddEffect("Manhurt", VoiceSounds.Manhurt);
        library.AddEffect("Death", VoiceSounds.Death);
        library.AddEffect("Lose", VoiceSounds.Lose);
        library.AddEffect("LoseWithLaugh", VoiceSounds.LoseWithLaugh);
        // "Solider" in these three keys matches the spelling in SoundNames.Effects; correcting it
        // only here would leave the listed names without a recipe.
        library.AddEffect("SoliderGoGo1", VoiceSounds.SoldierGoGo1);
        library.AddEffect("SoliderGoGo2x3", VoiceSounds.SoldierGoGo2x3);
        library.AddEffect("ArmySoliderGoGo2x3", VoiceSounds.ArmySoldierGoGo2x3);
        library.AddEffect("BattleCrowd", VoiceSounds.BattleCrowd);
        library.AddEffect("BeforeTheFight", VoiceSounds.BeforeTheFight);
        library.AddEffect("FinishBeforeTheFight", VoiceSounds.FinishBeforeTheFight);

        // Pistol takes arguments, so a lambda binds them and still defers the work. PlayGunfire
        // picks at random between the first two variants, which is why they are separate clips
        // with different arguments.
        library.AddEffect("PistolSound1", () => GunSounds.Pistol(0.1f, 801));
        library.AddEffect("PistolSound2", () => GunSounds.Pistol(0.3f, 811));
        library.AddEffect("PistolSound3", () => GunSounds.Pistol(0.55f, 821));
        library.AddEffect("RifleShoot", GunSounds.RifleShoot);
        // One burst recipe serves three clips, told apart only by their arguments: the first rises
        // from 3 to 5 to 10 while the second falls from 0.09 to 0.075 to 0.06.
        library.AddEffect("RifleBurst", () => GunSounds.Burst(3, 0.09f, 0.7f, 831));
        library.AddEffect("RifleBurst1", () => GunSounds.Burst(5, 0.075f, 0.6f, 841));
        library.AddEffect("MachineGunSound", () => GunSounds.Burst(10, 0.06f, 0.55f, 851));
        library.AddEffect("ShotGunSound", GunSounds.ShotGun);
        library.AddEffect("SniperShoot", GunSounds.Sniper);
        library.AddEffect("FlameSound", GunSounds.Flame);
        library.AddEffect("Explosion", GunSounds.Explosion);
        library.AddEffect("Explosion1", GunSounds.Explosion1);
        return library;
    }
}
