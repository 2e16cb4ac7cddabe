/*
 * Turns one attachment's data into scene objects that hang on weapon mounts. The first FitTo call
 * draws an inactive template that carries Modifier, and later calls reuse it, so a Shape set after
 * that no longer changes the model. Each fitted copy takes its mount's layer.
 */
namespace Vorn.Content;

/// <summary>One attachment, as a designer describes it.</summary>
public sealed class AttachmentDefinition
{
    public required string Name;
    public string Description = "";
    public required AttachmentShape Shape;
    public required WeaponKind[] Fits;
    public kv_AttachmentGunModifier Modifier = new();

    private SceneObject? template;

    public kv_AttachType Kind => AttachmentModels.KindOf(Shape);

    /// <summary>Puts a hidden copy on a mount of a weapon.</summary>
    public SceneObject FitTo(SceneObject mount, WeaponModel weapon)
    {
        var fitted = (template ??= MakeTemplate()).Copy(mount.Transform);
        fitted.Layer = mount.Layer;
        if (Kind == kv_AttachType.Sights && weapon.OpticMount is { } rail)
        {
            // The additive aim offset is the iron sight's height less the optic's: 0.10 against
            // 0.13 gives -0.03, so an optic above the irons yields a negative offset.
            var line = rail + WeaponSketch.At(0, AttachmentModels.OpticHeight);
            fitted.Require<kv_AttachmentGunModifier>().AimPosition = Vector3.Up * (weapon.Sight.Y - line.Y);
        }
        return fitted;
    }

    private SceneObject MakeTemplate()
    {
        var model = SceneObject.NewTemplate(Name);
        AttachmentModels.Draw(Shape).DrawOn(model, ModelPiece.BareMetal);
        Modifier.OverrideAimPosition = Kind == kv_AttachType.Sights;
        Modifier.aimPositionMode = kv_AttachmentGunModifier.AimPositionMode.Additive;
        Modifier.FireSound = Modifier.OverrideFireSound ? ShotSounds.SuppressedShot : null;
        model.Add(Modifier);
        model.SetActive(false);
        return model;
    }
}
