namespace Tarvok.Game.Meta;

/// <summary>The weapon catalogue.</summary>
public sealed class InfomationWeapons(IReadOnlyList<DataWeaponShop> listDataWeapons)
{
    /// <summary>Every weapon, by index.</summary>
    public IReadOnlyList<DataWeaponShop> listDataWeapons { get; } = listDataWeapons;
}
