namespace Wendra.Game.Gui.Elements;

/// <summary>Built-in pictures by full path ("Image/effect/tex/field_0") or, for the GUI's own, by name.</summary>
public static class Pictures
{
    private const int MostLooks = 4;

    private static readonly string[] Folders =
    [
        "Image/GUI/Button/", "Image/GUI/Parts/", "Image/GUI/Window/", "Image/GUI/Icon/", "Image/GUI/Tab/",
        "Image/GUI/Item/", "Image/GUI/Font/", "Image/",
    ];

    public static Texture Get(string name) => Find(name) ?? Assets.Texture(name);

    public static Texture[] Get(params string[] names) => Array.ConvertAll(names, Get);

    /// <summary>The size at which a picture fills a width, its height in proportion.</summary>
    public static Vector2 AtWidth(string name, float width)
    {
        var size = Get(name).Size;
        return new Vector2(width, width * size.Y / size.X);
    }

    /// <summary>The looks "name_0", "name_1" and so on; a name that has none is its own only look.</summary>
    public static Texture[] Looks(string name)
    {
        var looks = Enumerable.Range(0, MostLooks).Select(look => Find($"{name}_{look}"))
            .TakeWhile(texture => texture is not null).OfType<Texture>().ToArray();
        return looks.Length > 0 ? looks : [Get(name)];
    }

    /// <summary>Has the window paint pictures that a coming screen shows at the GUI scale, meanwhile.</summary>
    public static void Foresee(params string[] names)
    {
        foreach (var name in names)
            Stage.Current.Foresee(Get(name), ScreenLayout.GuiScale);
    }

    /// <summary>The same for a picture that a coming screen stretches over an area, at the size shown.</summary>
    public static void Foresee(string name, Vector2 area)
    {
        var picture = Get(name);
        // One stretched alike both ways is painted to the length of its longer side.
        Stage.Current.Foresee(picture, area.X >= area.Y ? area.X / picture.Width : area.Y / picture.Height);
    }

    /// <summary>Tells the window that pictures foreseen are not coming after all, unless shown now.</summary>
    public static void LetGo(params string[] names)
    {
        foreach (var name in names)
            Stage.Current.LetGo(Get(name));
    }

    public static Texture? Find(string name)
    {
        if (name.Contains('/'))
            return Assets.Source.FindTexture(name);
        var found = RunScope.Shared<Found>();
        if (!found.TryGetValue(name, out var texture))
            found[name] = texture = Search(name);
        return texture;
    }

    private static Texture? Search(string name) =>
        Folders.Select(folder => Assets.Source.FindTexture(folder + name)).FirstOrDefault(found => found is not null);

    /// <summary>The outcome of each search by name, as a large farm asks for its digits ten thousand times.</summary>
    private sealed class Found : Dictionary<string, Texture?>;
}
