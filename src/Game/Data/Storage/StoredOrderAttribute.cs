namespace Wendra.Game.Data.Storage;

/// <summary>
/// The order of a stored record's elements, by their stored names, for a record whose inherited fields lie among its
/// own in the file.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class StoredOrderAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names => names;
}
