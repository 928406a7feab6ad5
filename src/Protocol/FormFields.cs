namespace Wendra.Protocol;

/// <summary>A request record as the form fields it travels in.</summary>
public static class FormFields
{
    /// <summary>Numbers and texts as they stand, lists and objects as JSON; a null member is left out.</summary>
    public static IEnumerable<KeyValuePair<string, string>> Of<T>(T request, JsonTypeInfo<T> info)
    {
        var node = JsonSerializer.SerializeToNode(request, info)!.AsObject();
        foreach (var (name, value) in node)
        {
            if (value is null)
                continue;
            var text = value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value.ToJsonString();
            yield return new(name, text);
        }
    }
}
