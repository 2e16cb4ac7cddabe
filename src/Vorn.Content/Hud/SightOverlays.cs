/*
 * Builds three layers in the order scope, wound, flash, so that the flash lies over the other two.
 * Each is driven by a component that fades it through the alpha of a UiGroup. The scope and the
 * flash also keep their content hidden until needed, while the wound is merely transparent at
 * rest.
 */
namespace Vorn.Content;

/// <summary>What lies over the whole view: the scope, the red of a wound and the white of a flash.</summary>
internal static class SightOverlays
{
    private const float LensSize = 720;
    private const float BeyondAnyScreen = 4000;

    public static void AddTo(Component parent)
    {
        AddScope(parent.AddBox("Scope"));

        // The colour's alpha of 0.9 is the ceiling: with the group at 1 the red still lets a tenth
        // of the view through.
        var wound = parent.AddImage("Wound", HudPictures.Vignette, Color.Hex(0xB3100A, 0.9f)).Stretched();
        wound.Add(new kv_DamageScreen { alphaCanvas = wound.Add(new UiGroup { Alpha = 0 }), StartRegenerateIn = 2.5f });

        AddFlash(parent.AddBox("Flash"));
    }

    private static void AddScope(UiRect host)
    {
        var content = host.AddBox("Content").Hidden();
        var lens = content.AddImage("Lens", HudPictures.Scope, Color.Black).At(Alignment.Center).Sized(LensSize);

        // The lens is square, so four plates black out whatever else the screen has.
        const float Reach = (LensSize + BeyondAnyScreen) / 2 - 1;
        // Reach is (720 + 4000) / 2 - 1 = 2359, so a plate's inner edge lies at 2359 - 2000 = 359.
        // The lens ends at 360, and this overlap of 1 keeps a bright seam from showing between
        // them.
        foreach (var (x, y) in ((float, float)[])[(-Reach, 0), (Reach, 0), (0, -Reach), (0, Reach)])
            content.AddImage("Surround", color: Color.Black).At(Alignment.Center, x, y).Sized(BeyondAnyScreen);
        host.Add(
            new kv_ScopeUI
            {
                content = content.SceneObject,
                scopeImage = lens,
                scopeAlpha = content.Add(new UiGroup { Alpha = 0 }),
                indicationText = content
                    .AddFigure("", 13)
                    .Shadowed()
                    .At(Alignment.Center, y: -230)
                    .Sized(400, 20)
                    .Hidden(),
            }
        );
    }

    private static void AddFlash(UiRect host)
    {
        var content = host.AddBox("Content").Hidden();
        // Added before the white image, which therefore covers it. Each has its own group, so the
        // white can fade while the after-image remains.
        var frame = content.AddImage("After-image");
        // The curve gives 0.75 at 0.45, so the white stays strong over most of its range and drops
        // steeply only near zero. The ringing loops, so it lasts until it is stopped.
        host.Add(
            new kv_FlashbangUI
            {
                content = content.SceneObject,
                frameImg = frame,
                frameAlpha = frame.Add(new UiGroup()),
                flashAlpha = content.AddImage("White").Add(new UiGroup()),
                flashAlphaCurve = Curve.Smooth((0, 0), (0.45f, 0.75f), (1, 1)),
                flashAudio = host.Add(new SoundSource { Clip = WeaponSounds.FlashRing, Loop = true }),
            }
        );
    }
}
