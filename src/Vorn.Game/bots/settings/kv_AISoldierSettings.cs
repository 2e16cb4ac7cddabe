namespace Vorn.Runtime.AI;

/// <summary>A bot's body and senses: what it is able to do.</summary>
public sealed class kv_AISoldierSettings : Asset
{
    /// <summary>Metres a second.</summary>
    public float walkSpeed = 4;

    /// <summary>Metres a second.</summary>
    public float runSpeed = 8;

    /// <summary>Metres a second.</summary>
    public float crounchSpeed = 2;

    /// <summary>Seconds that a turn of the body takes.</summary>
    public float rotationSmoothing = 6;

    /// <summary>Metres within which it sees.</summary>
    public float visionRange = 10;

    /// <summary>Degrees from edge to edge.</summary>
    public float fieldOfView = 90;

    /// <summary>Metres within which it closes in and fires without pause.</summary>
    public float closeRange = 10;

    /// <summary>Metres within which it fights from cover to cover.</summary>
    public float mediumRange = 25;

    /// <summary>Metres within which an aggressive bot fires on the move.</summary>
    public float farRange = 20;

    /// <summary>Metres beyond which a target is out of range.</summary>
    public float limitRange = 50;

    /// <summary>Seconds from getting a clear line to the first shot.</summary>
    public float reactionTime = 0.5f;

    /// <summary>The chance of noticing a better target.</summary>
    public float enemyAwareness = 0.9f;

    /// <summary>Seconds for which it keeps facing a target that has gone out of view.</summary>
    public float targetLostFocusTime = 3;

    /// <summary>The health at which it would rather hide.</summary>
    public float criticalHealth = 30;

    /// <summary>Degrees that the body may face away from where the head looks.</summary>
    public float maxBodyHeadAngleDifference = 50;

    /// <summary>The chance, at each shot past its weapon's limit, that a burst goes on.</summary>
    public float longBurtsProbability = 0.8f;
}
