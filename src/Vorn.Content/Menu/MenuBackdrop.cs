namespace Vorn.Content;

/// <summary>The place behind the menu.</summary>
internal static class MenuBackdrop
{
    private const float DriftSeconds = 30;

    /// <summary>
    /// Works out where everything behind the menu stands, which reads nothing but the content, and starts painting the
    /// patterns of its surfaces, which the first picture would otherwise paint.
    /// </summary>
    public static void LayOut()
    {
        foreach (var surface in Map.Yard.Layout.Surfaces)
            surface.Material.BaseMap?.PaintAhead();
    }

    public static void Build(Scene scene)
    {
        var map = Map.Yard;
        map.Build(scene);
        var view = map.Markers(MarkerKind.Viewpoint).First();
        var camera = scene.Add("Viewpoint", view.Position, view.Rotation.Angles).AddChild("Camera");
        camera.Add(new Camera { FieldOfView = 50 });
        camera.Add(new SoundListener());

        var drift = camera.Add(
            new kv_TweenPosition
            {
                vector = new(2, 0, 2),
                Duration = DriftSeconds,
                m_EasingInType = EasingType.Sinusoidal,
                m_EasingMode = EasingMode.InOut,
                onFinish = new(),
            }
        );
        drift.onFinish?.Bind(() =>
        {
            if (camera.Transform.LocalPosition == Vector3.Zero)
                drift.StartTween();
            else
                drift.StartReverseTween(desactive: false);
        });
    }
}
