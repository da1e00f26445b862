using Tarvok.Engine.Scene;

namespace Tarvok.Game.Ui;

/// <summary>A stacked popup or screen: its sort order among its siblings and its transform.</summary>
public interface ISortedElement
{
    /// <summary>Position among its siblings; higher is drawn later, on top.</summary>
    int mSortOrder { get; set; }

    /// <summary>The element's own transform.</summary>
    Transform Transform { get; }
}
