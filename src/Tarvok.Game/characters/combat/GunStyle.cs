using Tarvok.Engine.Core;

namespace Tarvok.Game.Characters;

/// <summary>How one weapon model looks and shoots: body and barrel colours, barrels, bullet template, muzzle flash colours and sound.</summary>
/// <param name="Body">Colour of the body.</param>
/// <param name="Barrel">Colour of the barrels.</param>
/// <param name="Muzzles">Barrels side by side (or in a ring when <paramref name="Ring"/>).</param>
/// <param name="Length">Length of the weapon along +z.</param>
/// <param name="Bore">Barrel thickness.</param>
/// <param name="Bullet">Bullet template fired from each muzzle.</param>
/// <param name="Flash">Inner colour of the muzzle flash.</param>
/// <param name="FlashEdge">Outer colour of the muzzle flash.</param>
/// <param name="Sound">Fire sound, may be null.</param>
/// <param name="Ring">Barrels stand in a ring (a rotary gun) instead of a row.</param>
/// <param name="Glow">The barrels glow in the flash colour (energy weapons).</param>
public sealed record GunStyle(
    Color Body,
    Color Barrel,
    int Muzzles,
    float Length,
    float Bore,
    string Bullet,
    Color Flash,
    Color FlashEdge,
    string? Sound,
    bool Ring = false,
    bool Glow = false);
