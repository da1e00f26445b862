namespace Tarvok.Game.Meta;

/// <summary>The hat catalogue.</summary>
public sealed class InfomationHat(IReadOnlyList<DataHat> listDataHat)
{
    /// <summary>Every hat, by index.</summary>
    public IReadOnlyList<DataHat> listDataHat { get; } = listDataHat;
}
