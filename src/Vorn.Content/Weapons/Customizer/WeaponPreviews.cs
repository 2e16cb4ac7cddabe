/*
 * Builds the preview of one weapon for the customizer and returns its kv_Customizer. Add puts the
 * model under a root on the turntable, scales and centres it, and lets Customizing.Fit supply the
 * attachments and mounts that the customizer will use. AddButtons then places the buttons from the
 * model's finished pose, so the frame has to be posed before it runs. The root ends up inactive,
 * so the preview stays hidden until something activates it.
 */
namespace Vorn.Content;

/// <summary>A weapon on show, with a button by each of its mounts.</summary>
internal static class WeaponPreviews
{
    /// <summary>Metres that the longest side of a weapon takes on show.</summary>
    private const float ShownLength = 0.86f;
    /// <summary>
    /// Caps the enlargement of short weapons. The cap takes over below a length of 0.43 m, where
    /// 0.86 / length would pass 2.
    /// </summary>
    private const float MostScale = 2;
    private const float ButtonRadius = 0.017f;

    /// <summary>
    /// Indexed by the numeric value of kv_AttachType, so the order must follow that enum and a new
    /// type needs a caption here.
    /// </summary>
    private static readonly string[] Captions = ["BARREL", "SIGHT", "GRIP", "MAGAZINE", "PAINT"];
    private static readonly Material ButtonLook = new()
    {
        Name = "Mount button",
        Unlit = true,
        DoubleSided = true,
    };

    public static kv_Customizer Add(SceneObject turntable, WeaponKind kind, int id)
    {
        var model = WeaponModels.Of(kind);
        var root = turntable.AddChild(kind.ToString(), localAngles: new(0, 180, 0));
        var weapon = model.AddTo(root);
        // A 1 m weapon gets scale 0.86. One of 0.3 m would get 2.87, is held to 2 and shows 0.6 m
        // long.
        var scale = MathF.Min(MostScale, ShownLength / model.Bounds.Size.Z);
        var frame = weapon.Root.Transform;
        (frame.LocalAngles, frame.LocalScale) = (new(0, 90, 0), new(scale));
        // Cancels the scaled and turned centre of the bounds, so the middle of the weapon sits on
        // the root's origin and it spins in place.
        frame.LocalPosition = frame.LocalRotation * (-model.Bounds.Center * scale);

        // The mounts are read by position: barrel, optics, feeder, cylinder. A change of order in
        // Fit would hang attachments on the wrong mounts.
        var (attachments, mounts) = Customizing.Fit(weapon);
        var positions = new kv_AttachmentsPositions
        {
            ModelParent = frame,
            BarrelRoot = mounts[0],
            OpticsRoot = mounts[1],
            FeederRoot = mounts[2],
            CylinderRoot = mounts[3],
            useRelativePositions = true,
            barrelRelativePosition = new(0, 0, 0.03f),
            opticRelativePosition = new(0, 0.04f, 0),
            gripRelativePosition = new(0, -0.04f, 0),
            magazineRelativePosition = new(0, -0.04f, 0),
        };
        AddButtons(root, frame, model, attachments);
        root.SetActive(false);
        return root.Add(
            new kv_Customizer
            {
                WeaponID = id,
                Attachments = attachments,
                CamoRender = Customizing.Paintwork(weapon),
                Positions = positions,
                ChangeMovementPath = Curve.Smooth((0, 0), (0.5f, 0.04f), (1, 0)),
            }
        );
    }

    private static void AddButtons(
        SceneObject root,
        Transform frame,
        WeaponModel model,
        CustomizerAttachments attachments
    )
    {
        // The holder hangs beside the scaled model, not under it, so buttons keep one size
        // whatever the weapon's scale.
        var holder = root.AddChild("Buttons");
        kv_AttachButton Button(kv_AttachType kind, Vector3? place, float y, float z = 0)
        {
            var button = AddButton(holder, kind);
            // A mount that is null falls back to the model's origin. The offset is turned with the
            // frame but kept apart from the mount's own point.
            button.Transform.Position = frame.TransformPoint(place ?? default) + frame.TransformDirection(new(0, y, z));
            // A type without attachments gets a hidden button. Paint is tested first, so it is
            // shown without looking up its attachments.
            button.SceneObject.SetActive(kind == kv_AttachType.Camo || attachments[kind].Count > 0);
            return button;
        }

        holder.Add(
            new kv_AttachmentsButtons
            {
                Barrel = Button(kv_AttachType.Suppressers, model.Muzzle, 0.08f),
                Optics = Button(kv_AttachType.Sights, model.OpticMount, 0.15f),
                Feeder = Button(kv_AttachType.Foregrips, model.GripMount, -0.09f, 0.09f),
                Cylinder = Button(kv_AttachType.Magazine, model.MagazineFloor, -0.02f, -0.13f),
                CamoButton = Button(kv_AttachType.Camo, model.Muzzle with { Z = model.Bounds.Min.Z * 0.7f }, 0.1f),
            }
        );
    }

    private static kv_AttachButton AddButton(SceneObject holder, kv_AttachType kind)
    {
        var face = new MeshBuilder();
        face.Paint(Theme.Accent).Cylinder(Vector3.Zero, Vector3.UnitZ * 0.002f, ButtonRadius, sides: 24);
        face.Paint(Theme.OnAccent)
            .Box(Vector3.Zero, new(0.019f, 0.004f, 0.001f))
            .Box(Vector3.Zero, new(0.004f, 0.019f, 0.001f));

        var caption = new MeshBuilder();
        // The placement holds only inside this using block. It lifts the caption to 0.022 m, 5 mm
        // clear of the disc's edge.
        using (caption.At(new(0, ButtonRadius + 0.005f, 0), new(0, 180, 0), new Vector3(0.011f)))
            Lettering.Write(caption.Paint(Theme.Text), Captions[(int)kind]);

        var button = holder.AddChild(Captions[(int)kind]);
        button.Add(
            new MeshRenderer
            {
                Mesh = face.Build(),
                Material = ButtonLook,
                Shadows = ShadowCasting.Off,
            }
        );
        // The collider reaches 0.0238 m, past the 0.017 m disc, so a near miss still hits the
        // button.
        button.Add(new SphereCollider { Radius = ButtonRadius * 1.4f });
        button.Add(new SoundSource());
        // The caption has a renderer of its own, disabled at first, so it can be switched without
        // touching the button's face.
        var text = new MeshRenderer
        {
            Mesh = caption.Build(),
            Material = ButtonLook,
            Shadows = ShadowCasting.Off,
            Enabled = false,
        };
        return button.Add(
            new kv_AttachButton
            {
                m_Type = kind,
                TextRender = button.AddChild("Caption").Add(text),
                OnEnterSound = InterfaceSounds.Hover,
            }
        );
    }
}
