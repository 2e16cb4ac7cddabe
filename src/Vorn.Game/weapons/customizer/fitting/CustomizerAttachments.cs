namespace Vorn.Addon.Customizer;

/// <summary>The attachment models of one weapon, by kind.</summary>
public sealed class CustomizerAttachments
{
    /// <summary>The kinds that are models, in the order of a customisation line.</summary>
    public static readonly kv_AttachType[] Kinds =
    [
        kv_AttachType.Suppressers,
        kv_AttachType.Sights,
        kv_AttachType.Foregrips,
        kv_AttachType.Magazine,
    ];

    public List<CustomizerModelInfo> Suppressers = [];
    public List<CustomizerModelInfo> Sights = [];
    public List<CustomizerModelInfo> Foregrips = [];
    public List<CustomizerModelInfo> Magazines = [];

    public List<CustomizerModelInfo> this[kv_AttachType kind] =>
        kind switch
        {
            kv_AttachType.Suppressers => Suppressers,
            kv_AttachType.Sights => Sights,
            kv_AttachType.Foregrips => Foregrips,
            kv_AttachType.Magazine => Magazines,
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

    /// <summary>Shows the chosen model of each kind, and no other.</summary>
    public void Apply(int[] ids)
    {
        foreach (var entry in GetAllAttachments(skipEmptyModels: true))
            entry.Model?.SetActive(false);

        foreach (var kind in Kinds)
        {
            if (this[kind].ElementAtOrDefault(ids[(int)kind])?.Model is not { } model)
                continue;
            model.SetActive(true);
            model.GetInChildren<kv_AttachmentGunModifier>()?.ApplyModifiers();
        }
    }

    public bool CheckIfIsAttachment(SceneObject model) =>
        GetAllAttachments(skipEmptyModels: true).Exists(entry => entry.Model == model);

    public List<CustomizerModelInfo> GetAllAttachments(bool skipEmptyModels) =>
        [.. Kinds.SelectMany(kind => this[kind]).Where(entry => !skipEmptyModels || entry.Model.Exists())];
}
