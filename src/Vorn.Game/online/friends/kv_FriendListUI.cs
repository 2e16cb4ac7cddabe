/*
 * Draws one row for each friend in the list's records and animates the window between a narrow and
 * a wide state. UpdateFriendList either rebuilds the rows in sorted order or lets the existing
 * ones refresh themselves, then updates the counters. The rows in cacheFriendsInfo are the shared
 * state: refreshing, expanding and the check for listed names all go through it, so a row outside
 * it gets none of these.
 */
namespace Vorn;

/// <summary>A strip of friends that widens into a list with names.</summary>
public class kv_FriendListUI : kv_FriendListUIBase
{
    private const float ResizeSeconds = 0.3f;
    private const float MessageSeconds = 3;

    /// <summary>Starts with the online friends on top.</summary>
    public bool SortOnline = true;

    /// <summary>Canvas units.</summary>
    public float minifiedWidth = 30;

    /// <summary>Canvas units.</summary>
    public float expandWidth = 200;
    public SceneObject FriendUIPrefab;

    /// <summary>Shown while there are no friends.</summary>
    public kv_FriendInfoBase? emptyRow;
    public Transform PanelList;
    public Label? FriendsCountText;
    public Image ArrowImage;
    public Sprite UpArrowSprite;
    public Sprite BottomArrowSprite;
    public Label? LogText;
    public Label ConnectFriendsText;
    public SceneObject Panel;
    public UiRect windowRect;

    /// <summary>Shown only while the window is wide.</summary>
    public SceneObject[] expandObjects = [];
    public Curve transitionCurve = Curve.EaseInOut(0, 0, 1, 1);
    public bool isExpand;

    private readonly List<kv_FriendInfoBase> cacheFriendsInfo = [];
    private bool onlineFirst;

    public int OnlineCount { get; private set; }

    private float Width => isExpand ? expandWidth : minifiedWidth;

    public override void UpdateFriendList(bool rebuild)
    {
        if (kv_FriendListBase.Instance is not { } list || kv_Network.InRoom)
            return;
        var friends = Array.FindAll(list.GetFriends(), friend => friend.UserId != kv_FriendListBase.Placeholder);
        // Rows destroy themselves when their friend is gone, so dead ones must leave the cache
        // before the refresh calls into it.
        cacheFriendsInfo.RemoveAll(row => !row.Exists());
        if (rebuild)
            Rebuild(friends);
        else
            cacheFriendsInfo.ForEach(row => row.UpdateFriendInfo(friends));

        emptyRow?.SetActive(friends.Length == 0);
        OnlineCount = friends.Count(friend => friend.IsOnline);
        ConnectFriendsText.Text = OnlineCount.ToString();
        FriendsCountText?.Text = $"{OnlineCount}/{friends.Length}";
    }

    public override void ShowMessage(string text)
    {
        // Cancels the timer of an earlier message, which would otherwise fade this one out too
        // soon.
        CancelCalls(HideLog);
        LogText?.Text = text;
        LogText?.FadeAlpha(1, 0.7f);
        CallAfter(MessageSeconds, HideLog);
    }

    public override void SetActiveList(bool active) => Panel.SetActive(active);

    public override bool IsOpen() => isExpand;

    /// <summary>
    /// Relies on AddRow naming each row after the friend's user ID.
    /// </summary>
    public override bool IsPlayerListed(string playerNick) =>
        cacheFriendsInfo.Exists(row => row.Exists() && row.Name == playerNick);

    public void OnUpdatedFriendList()
    {
        if (kv_Network.IsConnected)
            UpdateFriendList(
                cacheFriendsInfo.Count == 0
                    || kv_FriendListBase.Instance?.GetStatus() == kv_FriendListBase.Status.Fetching
            );
    }

    public void SetOnlineFirst(bool first)
    {
        onlineFirst = first;
        ArrowImage.Sprite = first ? UpArrowSprite : BottomArrowSprite;
        UpdateFriendList(rebuild: true);
    }

    public void ChangeOnlineFirst() => SetOnlineFirst(!onlineFirst);

    public void ToggleView() => ExpandView(!isExpand);

    public void ExpandView(bool expand)
    {
        isExpand = expand;
        // Two resizes running at once would both write the width. The new one starts from wherever
        // the stopped one left it.
        StopRoutines();
        StartRoutine(Resize());
        ShowDetails();
    }

    /// <summary>Adds one empty row for each name.</summary>
    public void InstanceFriendList(IEnumerable<string> names)
    {
        foreach (var name in names)
            AddRow(name);
    }

    protected override void OnCreated()
    {
        LogText?.Text = "";
        LogText?.FadeAlpha(0, 0);
        // The template is hidden, so AddRow has to activate each copy.
        FriendUIPrefab.SetActive(false);
        SetOnlineFirst(SortOnline);
        Panel.SetActive(kv_Network.IsConnected);
        ShowDetails();
    }

    protected override void OnEnabled() => windowRect.SizeDelta = windowRect.SizeDelta with { X = Width };

    private void Rebuild(FriendInfo[] friends)
    {
        cacheFriendsInfo.ForEach(row => row.SceneObject.DestroyNow());
        cacheFriendsInfo.Clear();
        // False sorts before true, so online friends, whose key is false, come first: A offline
        // and B online give B, A. With onlineFirst off all keys are false, and the stable sort
        // keeps the order of the records.
        foreach (var friend in friends.OrderBy(friend => onlineFirst && !friend.IsOnline))
        {
            var row = AddRow(friend.UserId);
            // Needs the window as well as the record, because a new row takes its expanded state
            // from IsOpen.
            row.SetFriendData(friend, this);
            cacheFriendsInfo.Add(row);
        }
    }

    private kv_FriendInfoBase AddRow(string name)
    {
        var row = FriendUIPrefab.Copy(PanelList);
        row.Name = name;
        row.SetActive(true);
        return row.Require<kv_FriendInfoBase>();
    }

    private void ShowDetails()
    {
        // The empty row is not in the cache, so it is appended here to follow the window's state
        // too. OrNull skips it when unset.
        foreach (var row in cacheFriendsInfo.Append(emptyRow))
            row.OrNull()?.Expand(isExpand);
        foreach (var detail in expandObjects)
            detail.OrNull()?.SetActive(isExpand);
    }

    private IEnumerator<Wait> Resize()
    {
        var origin = windowRect.SizeDelta;
        // Progress grows before it is used, so the last pass evaluates the curve at 1 or just past
        // it. A frame of 0.06 s adds 0.2; halfway from 30 to 200 on a curve value of 0.5, the
        // width is 115.
        for (var progress = 0f; progress < 1; )
        {
            progress += Time.Delta / ResizeSeconds;
            windowRect.SizeDelta = origin with { X = Maths.Lerp(origin.X, Width, transitionCurve.Evaluate(progress)) };
            yield return Wait.Frame;
        }
    }

    private void HideLog() => LogText?.FadeAlpha(0, 1);
}
