namespace Vorn.Desktop;

/// <summary>A triangle in the world that stops light, with the linear colour that it gives to what bounces off it.</summary>
internal readonly struct Facet
{
    public readonly Vector3 A;
    public readonly Vector3 B;
    public readonly Vector3 C;
    public readonly Vector3 Normal;
    public readonly Vector3 Albedo;
    public readonly float Area;

    public Facet(Vector3 a, Vector3 b, Vector3 c, Vector3 albedo = default)
    {
        (A, B, C, Albedo) = (a, b, c, albedo);
        var cross = Vector3.Cross(b - a, c - a);
        Area = cross.Length() / 2;
        Normal = Area > 0 ? cross / (Area * 2) : Vector3.UnitY;
    }

    public Vector3 Min => Vector3.Min(A, Vector3.Min(B, C));

    public Vector3 Max => Vector3.Max(A, Vector3.Max(B, C));

    public Vector3 Centre => (A + B + C) / 3;

    /// <summary>Whether the line between two points passes through the triangle, from either side.</summary>
    public bool Separates(Vector3 from, Vector3 to)
    {
        var before = Vector3.Dot(from - A, Normal);
        var after = Vector3.Dot(to - A, Normal);
        if (before * after >= 0)
            return false;

        var point = Vector3.Lerp(from, to, before / (before - after));
        return Vector3.Dot(Vector3.Cross(B - A, point - A), Normal) >= 0
            && Vector3.Dot(Vector3.Cross(C - B, point - B), Normal) >= 0
            && Vector3.Dot(Vector3.Cross(A - C, point - C), Normal) >= 0;
    }
}
