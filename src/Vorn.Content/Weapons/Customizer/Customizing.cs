/*
 * Ties the weapons, the attachments file and the camouflages together by number. MakeData builds
 * the lists that the customizer offers, while AddTo and Fit put the matching models on a weapon.
 * Both sides use Describe, so an attachment's ID in the data is also the index of its model on the
 * gun. ID 0 is the plain part, and the offers follow from 1 in the order of the file.
 */
namespace Vorn.Content;

/// <summary>What the customizer offers, and how a weapon model is prepared to wear it.</summary>
public static class Customizing
{
    /// <summary>By customizer weapon id, which is stored: append only.</summary>
    public static readonly WeaponKind[] Weapons =
    [
        WeaponKind.Rifle,
        WeaponKind.BurstRifle,
        WeaponKind.Shotgun,
        WeaponKind.Sniper,
        WeaponKind.Pistol,
    ];

    /// <summary>
    /// Indexed by the numeric value of kv_AttachType, so the order here must follow that enum.
    /// </summary>
    private static readonly string[] PlainNames = ["Plain barrel", "Standard sights", "No grip", "Standard"];
    private static readonly Lazy<Catalogue> Offers = new(() =>
        ContentFiles.Read<Catalogue>("customizer/attachments.yaml")
    );

    public static void Install()
    {
        Assets.Register(kv_CustomizerData.AssetName, MakeData);
        Scenes.Register(CustomizerScene.Name, CustomizerScene.Build);
    }

    /// <summary>Lets a first- or third-person gun show its owner's choice. Other weapons than <see cref="Weapons"/> stay as they are.</summary>
    public static void AddTo(SceneObject gun, WeaponObject weapon)
    {
        // IndexOf gives -1 for a kind that isn't in Weapons, and the method then returns early;
        // for the pistol, id is 4.
        if (Array.IndexOf(Weapons, weapon.Model.Kind) is not (>= 0 and var id))
            return;

        var (attachments, _) = Fit(weapon);
        gun.Add(
            new kv_CustomizerWeapon
            {
                WeaponID = id,
                Attachments = attachments,
                CamoRender = Paintwork(weapon),
            }
        );
    }

    /// <summary>Adds the mounts and every attachment that fits them, hidden.</summary>
    internal static (CustomizerAttachments Attachments, SceneObject?[] Mounts) Fit(WeaponObject weapon)
    {
        var attachments = weapon.Root.Add(new kv_AttachmentsRoot()).Attachments;
        var mounts = new SceneObject?[CustomizerAttachments.Kinds.Length];
        foreach (var kind in CustomizerAttachments.Kinds)
        {
            var offers = OffersOf(weapon.Model.Kind, kind);
            if (offers.Count == 0)
                continue;

            var mount = AddMount(weapon, kind);
            // For a magazine the entry is the mount's parent: the magazine piece, or the weapon's
            // root if it has no such piece. A kind without offers leaves null.
            mounts[(int)kind] = kind == kv_AttachType.Magazine ? mount.Transform.Parent?.SceneObject : mount;
            var irons = kind == kv_AttachType.Sights ? weapon[WeaponPiece.Irons] : null;
            // The irons move onto the mount and serve as model 0, the choice that stands for
            // standard sights.
            irons?.SetParent(mount.Transform);

            // Two offers give three slots: 0 for the plain part, null unless there are irons, and
            // 1 and 2 for the offers, the same numbers that Describe hands out.
            SceneObject?[] models = [irons?.SceneObject, .. offers.Select(offer => offer.FitTo(mount, weapon.Model))];
            foreach (var info in Describe(weapon.Model.Kind, kind))
            {
                attachments[kind].Add(new CustomizerModelInfo { Model = models[info.ID] });
                attachments[kind][^1].SetInfo(info);
            }
        }
        return (attachments, mounts);
    }

    internal static CustomizerCamoRender Paintwork(WeaponObject weapon)
    {
        // Finds the parts to repaint by their finish material, hidden ones included, so it has to
        // run before that material is swapped. At least one part must match, since painted[0]
        // carries the component that lists them all.
        var painted = weapon
            .Root.GetAllInChildren<Renderer>(includeInactive: true)
            .FindAll(piece => piece.Material == weapon.Model.Finish);
        painted[0]
            .Add(
                new kv_MultiCamoRenders
                {
                    renders = painted.ConvertAll(piece => new kv_MultiCamoRenders.RenderInfo { MeshRender = piece }),
                }
            );
        return new CustomizerCamoRender { Render = painted[0] };
    }

    private static SceneObject AddMount(WeaponObject weapon, kv_AttachType kind)
    {
        var model = weapon.Model;
        var (holder, place) = kind switch
        {
            kv_AttachType.Suppressers => (null, model.Muzzle),
            kv_AttachType.Sights => (null, model.OpticMount),
            kv_AttachType.Foregrips => (null, model.GripMount),
            _ => (weapon[WeaponPiece.Magazine], model.MagazineFloor),
        };
        // An offer for a weapon that lacks the mount point stops here with an error, so the
        // attachments file and the models have to agree.
        if (place is not { } point)
            throw new InvalidOperationException($"The {model.Kind} has no place for {kind}.");
        // The place is measured from the root, so under the magazine the magazine's own position
        // is taken off: a floor at y = -0.20 and a magazine at y = -0.05 give a mount at y =
        // -0.15.
        return (holder?.SceneObject ?? weapon.Root).AddChild(
            $"{kind} mount",
            point - (holder?.LocalPosition ?? default)
        );
    }

    /// <summary>
    /// Keeps the order of the file, which sets the IDs: an entry inserted before others that fit
    /// the same weapon and kind shifts their numbers.
    /// </summary>
    private static List<AttachmentDefinition> OffersOf(WeaponKind weapon, kv_AttachType kind) =>
        Offers.Value.Attachments.FindAll(offer => offer.Kind == kind && offer.Fits.Contains(weapon));

    /// <summary>
    /// A kind without offers gives an empty list, not a lone plain entry. The plain entry sets no
    /// ID and relies on the default being 0.
    /// </summary>
    private static List<AttachInfo> Describe(WeaponKind weapon, kv_AttachType kind) =>
        OffersOf(weapon, kind) is { Count: > 0 } offers
            ?
            [
                new() { Name = PlainNames[(int)kind] },
                .. offers.Select(
                    (offer, index) =>
                        new AttachInfo
                        {
                            Name = offer.Name,
                            ID = index + 1,
                            Description = offer.Description,
                        }
                ),
            ]
            : [];

    private static kv_CustomizerData MakeData()
    {
        var data = new kv_CustomizerData { Weapons = [.. Weapons.Select(Entry)] };
        // Factory goes first and takes ItemID 0, so the camouflage at index i gets i + 1, the
        // GlobalID that Entry gives it: Gold, at index 6, is 7 in both.
        AddCamo("Factory", Camouflages.Swatch(Color.Gray));
        foreach (var camo in Camouflages.All)
            AddCamo(camo.Name, camo.BaseMap);
        data.Renumber();
        return data;

        void AddCamo(string name, Texture? picture) =>
            data.GlobalCamos.Add(
                new GlobalCamo
                {
                    Name = name,
                    ItemID = data.GlobalCamos.Count,
                    Icon = picture is null ? null : new Sprite(picture),
                    Unlockability = { ItemType = VornItemUnlockability.ItemTypeEnum.WeaponCamo },
                }
            );
    }

    /// <summary>
    /// GunID is the first arsenal id whose model is this weapon; First throws if no gun has it.
    /// </summary>
    private static CustomizerInfo Entry(WeaponKind weapon)
    {
        var finish = WeaponModels.Of(weapon).Finish;
        var entry = new CustomizerInfo
        {
            GunID = Enumerable
                .Range(0, kv_GameData.Instance.AllWeapons.Count)
                .First(id => Arsenal.KindOf(id) == weapon),
            Camos =
            [
                new()
                {
                    Name = "Factory",
                    Camo = finish,
                    OverridePreview = Camouflages.Swatch(finish.BaseColor),
                },
                .. Camouflages.All.Select(
                    (camo, index) =>
                        new CamoInfo
                        {
                            Name = camo.Name,
                            GlobalID = index + 1,
                            Camo = camo,
                        }
                ),
            ],
        };
        foreach (var kind in CustomizerAttachments.Kinds)
            entry.Attachments[kind].AddRange(Describe(weapon, kind));
        return entry;
    }

    private sealed class Catalogue
    {
        public List<AttachmentDefinition> Attachments = [];
    }
}
