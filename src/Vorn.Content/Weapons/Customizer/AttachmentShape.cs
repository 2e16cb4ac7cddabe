namespace Vorn.Content;

/// <summary>The attachments that have a model.</summary>
public enum AttachmentShape
{
    Suppressor,
    Brake,
    RedDot,
    RingSight,
    UprightGrip,
    AngledGrip,
    LongMagazine,
    Drum,
    LongClip,
}
