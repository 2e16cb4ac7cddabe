namespace Vorn.Addon.Customizer;

/// <summary>The attachment models of one weapon, by kind.</summary>
public sealed class CustomizerAttachments : AttachmentKinds<CustomizerModelInfo>
{
    /// <summary>The kinds that are models, in the order of a customisation line.</summary>
    public static readonly kv_AttachType[] Kinds =
    [
        kv_AttachType.Suppressers,
        kv_AttachType.Sights,
        kv_AttachType.Foregrips,
        kv_AttachType.Magazine,
    ];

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
