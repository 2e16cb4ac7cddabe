namespace Vorn;

/// <summary>Helpers for scenes, the cursor, sounds and objects.</summary>
public static class kv_UtilityHelper
{
    /// <summary>While set, <see cref="LockCursor"/> does nothing.</summary>
    public static bool BlockCursorForUser;

    static kv_UtilityHelper() => Engine.Runtime.Stopped += () => BlockCursorForUser = false;

    /// <summary>Whether the game is played by touch. The host decides at start-up.</summary>
    public static bool isMobile => Input.MouseIsFinger;

    /// <summary>Whether the player steers the view. A touch screen has no cursor to free.</summary>
    public static bool GetCursorState => isMobile || Cursor.IsCaptured;

    public static Vector3 VectorForward => Vector3.Forward;

    public static void LoadLevel(string scene) => Load(scene, SceneLoadMode.Single);

    public static void LoadLevelAdditive(string scene) => Load(scene, SceneLoadMode.Additive);

    public static void SetActiveScene(string scene)
    {
        if (Scenes.AllLoaded.FirstOrDefault(loaded => loaded.Name == scene) is { } found)
            Scenes.Active = found;
        else
            Log.Error($"Scene {scene} not found.");
    }

    public static bool SceneExistsInBuildSettings(string name) => Scenes.Names.Contains(name);

    /// <summary>A comparison that puts the most kills first.</summary>
    public static int GetSortPlayerByKills(VornPlayer? p1, VornPlayer? p2) =>
        p1 is null || p2 is null ? 0 : KillsOf(p2) - KillsOf(p1);

    /// <summary>Captures or frees the mouse. Where it stands in for a finger it stays free.</summary>
    public static void LockCursor(bool mLock)
    {
        if (BlockCursorForUser)
            return;

        Cursor.IsCaptured = mLock && !isMobile;
        Cursor.IsVisible = !Cursor.IsCaptured;
    }

    /// <summary>Plays a sound from an object of its own, which goes when the sound ends.</summary>
    /// <param name="template">Lends its range and placement.</param>
    public static SoundSource PlayClipAtPoint(
        SoundClip clip,
        Vector3 position,
        float volume = 1,
        SoundSource? template = null
    )
    {
        var source = new SoundSource
        {
            Clip = clip,
            Volume = volume,
            PlayOnEnable = false,
            SpatialBlend = 1,
        };
        if (template is not null)
        {
            source.MinDistance = template.MinDistance;
            source.MaxDistance = template.MaxDistance;
            source.Pan = template.Pan;
            source.SpatialBlend = template.SpatialBlend;
            source.Rolloff = template.Rolloff;
            source.Priority = template.Priority;
            source.Group = template.Group;
        }

        var speaker = new SceneObject("One shot audio");
        speaker.Transform.Position = position;
        speaker.Add(source).Play();
        speaker.Destroy(clip.Length * Time.Scale);
        return source;
    }

    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    public static float SquaredDistance(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);

    public static bool IsWithinDistance(Vector3 a, Vector3 b, float d) => SquaredDistance(a, b) <= d * d;

    /// <summary>The middle of the box around every mesh and collider below the objects; zero when there is none.</summary>
    public static Vector3 CalculateCenter(params IEnumerable<SceneObject> objects)
    {
        var boxes = objects.SelectMany(BoxesIn).ToList();
        return boxes.Count == 0 ? Vector3.Zero : boxes.Aggregate((all, box) => all.Including(box)).Center;
    }

    /// <summary>The object itself counts too.</summary>
    public static SceneObject? FindInChildren(SceneObject root, string name, bool includeInactive = true) =>
        root.GetAllInChildren<Transform>(includeInactive).Find(child => child.Name == name)?.SceneObject;

    public static PropertyTable CreateNetHashTable() => [];

    /// <summary>None while both teams are below the score, and All when they are level at or above it.</summary>
    public static Team CheckIfATeamWon(int maxScore)
    {
        var first = kv_Network.CurrentRoom.GetRoomScore(Team.Team1);
        var second = kv_Network.CurrentRoom.GetRoomScore(Team.Team2);
        if (Math.Max(first, second) < maxScore)
            return Team.None;
        if (first == second)
            return Team.All;
        return first > second ? Team.Team1 : Team.Team2;
    }

    /// <summary>Saves the bullet marks on an object that is about to be destroyed.</summary>
    public static void DetachChildDecals(SceneObject target)
    {
        foreach (var decal in target.GetAllInChildren<kv_BulletDecalBase>(includeInactive: true))
            decal.BackToOrigin();
    }

    public static bool IsNetworkError(HttpResponseMessage? response) => response is not { IsSuccessStatusCode: true };

    public static void CopyComponentFields(Component source, Component target)
    {
        if (source.GetType() != target.GetType())
        {
            Log.Error("Source and target must be of the same type.");
            return;
        }

        foreach (var field in source.GetType().GetFields().Where(field => !field.IsStatic))
            field.SetValue(target, field.GetValue(source));
    }

    public static Sprite? GetSpriteFromTexture(Texture? texture) => texture is null ? null : new Sprite(texture);

    private static void Load(string scene, SceneLoadMode mode)
    {
        if (kv_SceneLoaderBase.Instance is { } loader)
            loader.LoadScene(scene, mode);
        else
            Scenes.Load(scene, mode);
    }

    private static int KillsOf(VornPlayer player) => player.GetPlayerPropertie(PropertiesKeys.KillsKey) as int? ?? 0;

    private static IEnumerable<Bounds> BoxesIn(SceneObject root)
    {
        foreach (var renderer in root.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh)
                yield return mesh.Bounds.Transformed(renderer.Transform.ToWorld);
        }
        foreach (var collider in root.GetAllInChildren<Collider>())
            yield return collider.Bounds;
    }
}
