namespace Vorn.Desktop;

/// <summary>A vertex as the graphics card reads it; see <see cref="Packing"/>.</summary>
internal struct Vertex
{
    public Vector3 Position;
    public uint Normal;
    public uint Color;
    public Vector2 Uv;
    public uint LightUv;
}
