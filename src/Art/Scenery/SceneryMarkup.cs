using System.Xml.Linq;

namespace Wendra.Art.Scenery;

/// <summary>Reads the attributes by which art/scenery's files place things.</summary>
internal static class SceneryMarkup
{
    public static bool Has(this XElement element, string name) => element.Attribute(name) is not null;

    public static float Number(this XElement element, string name, float usual = 0) =>
        (float?)element.Attribute(name) ?? usual;

    public static string Text(this XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw new FormatException($"<{element.Name.LocalName}> needs {name}.");

    /// <summary>The id that a use element names.</summary>
    public static string Reference(this XElement use) => use.Text("href").TrimStart('#');
}
