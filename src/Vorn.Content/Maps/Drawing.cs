namespace Vorn.Content;

/// <summary>A shape that has been placed but not yet made.</summary>
internal sealed record Drawing(Surface Surface, Color Color, Matrix4x4 Pose, Action<MeshBuilder> Shape)
{
    public void AddTo(MeshBuilder mesh)
    {
        using (mesh.Within(Pose))
            Shape(mesh.Paint(Color));
    }
}
