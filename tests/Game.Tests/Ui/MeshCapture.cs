using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.GameTests.Ui;

/// <summary>Placed after a mesh effect, keeps a copy of the mesh as the effect left it.</summary>
internal sealed class MeshCapture : Component, IMeshModifier
{
    public List<UIVertex> Last { get; private set; } = new();

    public void ModifyMesh(List<UIVertex> triangles) => Last = triangles.ToList();
}
