namespace Wendra.Game.Data.Settings;

/// <summary>The sort and filter last chosen for the list of one <see cref="ItemKind"/>.</summary>
public sealed class ListConfig
{
    public int kind;
    public int optFilter;
    public IdxList.Sort sort;
}

/// <summary>The choices that one screen remembers for its item lists.</summary>
public sealed class ListConfigContainer
{
    public const int SchemeVar = 1;

    /// <summary>Layout version of the choices, set by the screen that owns the file.</summary>
    public int dataSchemeVar;

    public List<ListConfig> configs = [];

    /// <summary>Finds the stored choice itself; when there is none, gives a new one that is not added.</summary>
    public bool GetConfig(ItemKind kind, out ListConfig result)
    {
        var stored = configs.Find(config => config.kind == (int)kind);
        result = stored ?? new ListConfig();
        return stored is not null;
    }
}
