namespace Vorn;

/// <summary>The rows of an interface list, copied from a template. A pooled list hands out the same few in turn.</summary>
public sealed class UIListHandler
{
    public bool PoolList = true;
    public int PoolCount = 10;
    public SceneObject Template;
    public UiRect Panel;

    private readonly List<SceneObject> rows = [];

    /// <summary>The row that is handed out next.</summary>
    public int Current { get; private set; }

    public bool IsInitialize => rows.Count > 0;

    public int Count => rows.Count;

    public void Initialize()
    {
        Template.SetActive(false);
        while (PoolList && rows.Count < PoolCount)
            AddRow();
    }

    public SceneObject Instantiate()
    {
        Initialize();
        var row = PoolList && Current < rows.Count ? rows[Current] : AddRow();
        row.SetActive(true);
        Current = PoolCount switch
        {
            0 => Current + 1,
            < 0 => 0,
            _ => (Current + 1) % PoolCount,
        };
        return row;
    }

    public T InstatiateAndGet<T>()
        where T : class => Instantiate().Require<T>();

    public void Clear()
    {
        foreach (var row in rows)
        {
            // Hidden at once, or the layout would hold the old rows and the new for a frame.
            row.OrNull()?.SetActive(false);
            row.Destroy();
        }
        rows.Clear();
        Current = 0;
    }

    private SceneObject AddRow()
    {
        rows.Add(Template.Copy(Panel.Transform));
        return rows[^1];
    }
}
