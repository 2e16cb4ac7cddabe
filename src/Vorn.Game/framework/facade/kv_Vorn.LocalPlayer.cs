namespace Vorn;

public static partial class kv_Vorn
{
    /// <summary>The player on this client. These values outlast scenes.</summary>
    public static class LocalPlayer
    {
        public static int ViewID = -1;
        public static int ActorNumber = -1;

        /// <summary>The account's id, for a database that has accounts.</summary>
        public static string ID = "";

        private static VornPlayer offlineActor = new();

        public static Team Team { get; set; }

        /// <summary>The match's record of the local player. Setting it replaces the one used outside matches.</summary>
        public static VornPlayer VornActor
        {
            get => kv_GameManager.Instance?.LocalActor ?? offlineActor;
            set => offlineActor = value;
        }

        /// <summary>Always true outside a match.</summary>
        public static bool IsAlive
        {
            get => kv_GameManager.Instance?.LocalActor.isAlive ?? true;
            set => kv_GameManager.Instance?.LocalActor.isAlive = value;
        }

        /// <summary>False when there is nobody to kill. A player who does this too often is sent out of the room.</summary>
        public static bool Suicide(bool increaseWarnings = true)
        {
            if (!kv_Network.InRoom || LocalPlayerReferences?.playerHealthManager.Suicide() != true)
                return false;

            kv_UtilityHelper.LockCursor(true);
            if (increaseWarnings)
                kv_GameManager.SuicideCount++;
            if (kv_GameManager.SuicideCount > kv_GameData.CoreSettings.maxSuicideAttempts)
            {
                IsAlive = false;
                kv_UtilityHelper.LockCursor(false);
                kv_RoomMenu.Instance?.LeaveRoom(RoomLeaveCause.GameLogic, true);
            }
            return true;
        }

        public static string FullNickName() => $"{kv_GameData.Instance.RolePrefix} {kv_Network.NickName}";

        public static string GetNickWithID() => $"{kv_Network.NickName}:{ID}";

        /// <summary>The local view is always first person.</summary>
        public static bool IsThirdPersonView() => false;

        public static void IgnoreColliders(Collider[] colliders, bool ignore) =>
            LocalPlayerReferences?.playerRagdoll.IgnoreColliders(colliders, ignore);

        public static byte AddCameraRayDetection(kv_CameraRayBase.DetecableInfo info) =>
            LocalPlayerReferences?.cameraRay.AddTrigger(info) ?? 0;

        public static void RemoveCameraDetection(kv_CameraRayBase.DetecableInfo info) =>
            LocalPlayerReferences?.cameraRay.RemoveTrigger(info);

        public static class Stats
        {
            public static int GetAllTimeKills() => kv_VornDatabase.GetInt(kv_DatabaseBase.KillsKey);

            public static int GetAllTimeDeaths() => kv_VornDatabase.GetInt(kv_DatabaseBase.DeathsKey);

            public static int GetAllTimeScore() => kv_VornDatabase.GetInt(kv_DatabaseBase.ScoreKey);
        }
    }
}
