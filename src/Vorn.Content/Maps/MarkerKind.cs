namespace Vorn.Content;

/// <summary>What a <see cref="Marker"/> asks the game to put on a map.</summary>
public enum MarkerKind
{
    Team1Spawn,
    Team2Spawn,

    /// <summary>A spawn point for matches without teams.</summary>
    AllSpawn,
    Team1Flag,
    Team2Flag,

    /// <summary>Where a bot stands, facing what shields it.</summary>
    Cover,

    /// <summary>Where a bot crouches, facing what shields it.</summary>
    CrouchCover,

    /// <summary>The foot of a ladder, facing its wall. The size is its width and height.</summary>
    Ladder,

    /// <summary>The foot of a door's hinge. The leaf reaches along the marker's +X, and the size is the leaf's.</summary>
    Door,
    Ammunition,
    MedicalKit,

    /// <summary>The size is the launch velocity in the marker's axes, in metres a second.</summary>
    JumpPad,

    /// <summary>A crate that can be shot to pieces.</summary>
    Crate,

    /// <summary>A weapon to pick up; the name says which.</summary>
    Weapon,

    /// <summary>A box that a player can reach but must leave again. The marker is the middle of its floor, and the size is its own.</summary>
    Forbidden,

    /// <summary>A pose for the camera that shows the room. The first is also the map's preview.</summary>
    Viewpoint,
}
