namespace Mahjong.Engine.UI;

/// <summary>A component that places its children; run before each draw, parents before children.</summary>
public interface ILayoutController
{
    void ApplyLayout();
}
