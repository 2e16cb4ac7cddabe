namespace Vorn.Content;

internal static class MarkerObjects
{
    /// <summary>An empty child with a marker's pose. The parent stands at the world's origin.</summary>
    public static SceneObject AddChild(this SceneObject parent, string name, Marker marker) =>
        parent.AddChild(name, marker.Position, marker.Rotation.Angles);

    /// <summary>Gives a pick-up a child that bobs and spins, to hold its model.</summary>
    public static SceneObject AddFloater(this SceneObject item, float height)
    {
        var floater = item.AddChild("Model", Vector3.Up * height);
        floater.Add(new kv_ItemFloater { floatDistance = 0.15f, floatSpeed = 2 });
        return floater;
    }
}
