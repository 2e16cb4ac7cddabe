namespace Vorn.Addon.Customizer;

/// <summary>The flicker with which a preview changes camouflage: the old one shakes and darkens, then the new one is on.</summary>
internal sealed class CamoChange(kv_Customizer preview)
{
    /// <summary>Progress a second; the swap comes at one half.</summary>
    private const float Rate = 8;
    private const float StepSeconds = 0.0112f;

    private static readonly Vector2 Shake = new(0.012f, 0.033f);

    private Routine? effect;
    private int? pending;
    private (Material Material, Color Color)? old;

    public void Start(int camoID)
    {
        Finish();
        pending = camoID;
        effect = preview.StartRoutine(CamoChangeEffect());
    }

    /// <summary>Puts on the camouflage that is on its way. The old material may be shared, so it gets its look back.</summary>
    public void Finish()
    {
        effect?.Stop();
        if (old is var (material, color))
            (material.BaseColor, material.BaseMapOffset) = (color, Vector2.Zero);
        if (pending is { } camoID)
            preview.CamoRender.ApplyCamo(preview.WeaponName, camoID, asInstance: true);
        (old, pending) = (null, null);
    }

    private IEnumerator<Wait> CamoChangeEffect()
    {
        if (preview.CamoRender.Worn is { } worn)
        {
            var color = worn.BaseColor;
            old = (worn, color);
            for (var t = Rate * Time.Delta; t <= 0.5f; t += Rate * Time.Delta)
            {
                worn.BaseMapOffset = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) * Shake;
                worn.BaseColor = Color.Lerp(color, Color.Black, Easing.Do(2 * t, EasingType.Quartic, EasingMode.In));
                yield return Wait.Seconds(StepSeconds);
            }
        }
        Finish();
    }
}
