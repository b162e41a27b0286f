using Mahjong.Engine.Scene;

namespace Mahjong.Game.UI;

/// <summary>An item of a paged scroll list, told whether it is inside the visible band.</summary>
public class UIItem : Component
{
    public GameObject? mContent;

    /// <summary>Item classes show or hide their content here; the base item has nothing to do.</summary>
    public virtual void UpdateState(bool show) { }
}
