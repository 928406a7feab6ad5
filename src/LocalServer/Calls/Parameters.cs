using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;
using Microsoft.Net.Http.Headers;
using Wendra.Protocol;

namespace Wendra.LocalServer.Calls;

/// <summary>The form fields of a call. A required field that is missing or malformed refuses the call.</summary>
public sealed class Parameters(IReadOnlyDictionary<string, string> fields)
{
    public string Api => fields.GetValueOrDefault("api", "");

    /// <summary>This server's own address, for links back to it; never the Host header that a caller chose.</summary>
    public string Origin { get; private init; } = "";

    /// <summary>
    /// The fields as texts of one JSON object in UTF-8, for a request record to be read from, written into a lent
    /// buffer that is to be disposed once it has been read.
    /// </summary>
    public PooledJson ToUtf8Json()
    {
        var json = new PooledJson();
        try
        {
            using var writer = new Utf8JsonWriter(json);
            writer.WriteStartObject();
            foreach (var (name, value) in fields)
                writer.WriteString(name, value);
            writer.WriteEndObject();
            return json;
        }
        catch
        {
            json.Dispose();
            throw;
        }
    }

    /// <summary>The fields read into a request record. A field that is missing or malformed refuses the call.</summary>
    public T Read<T>(JsonTypeInfo<T> record) => FromJson(() =>
    {
        using var json = ToUtf8Json();
        return JsonSerializer.Deserialize(json.Written.Span, record);
    });

    /// <summary>
    /// What <paramref name="read"/> makes of JSON that the caller sent; JSON that it cannot read, or that reads as
    /// null, refuses the call with <paramref name="refusal"/>.
    /// </summary>
    public static T FromJson<T>(Func<T?> read, int refusal = ResultCodes.Error)
    {
        try
        {
            return read() ?? throw new RefusalException(refusal);
        }
        catch (JsonException)
        {
            throw new RefusalException(refusal);
        }
    }

    /// <summary>A list such as "3,41,502" that a request record carries; the empty text is the empty list.</summary>
    public static int[] IntsOf(string list) => list.Length > 0 ? [.. list.Split(',').Select(Int)] : [];

    /// <summary>
    /// The rows of numbers that a request record carries, each of <paramref name="width"/> numbers, and none where it
    /// sent none; a row of another width refuses the whole call.
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<int>> Rows(IReadOnlyList<IReadOnlyList<int>>? rows, int width)
    {
        rows ??= [];
        RefusalException.Unless(rows.All(row => row.Count == width), ResultCodes.Error);
        return rows;
    }

    /// <summary>A number sent by the client as a member of an enumeration.</summary>
    public static T Defined<T>(int number) where T : struct, Enum
    {
        var value = (T)System.Enum.ToObject(typeof(T), number);
        return System.Enum.IsDefined(value) ? value : throw new RefusalException(ResultCodes.Error);
    }

    /// <summary>A body that is not a form has no fields, and so names no call. A broken form is null.</summary>
    internal static async Task<Parameters?> ReadAsync(HttpRequest request, Uri origin)
    {
        try
        {
            var form = await ReadFormAsync(request);
            return new Parameters(form.ToDictionary(field => field.Key, field => field.Value.ToString()))
            {
                Origin = origin.AbsoluteUri,
            };
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// The fields of the body. An encoded form is read here, where every letter is decoded, NUL included, which the
    /// framework's own reader takes for a broken form: a text with a NUL in it is then refused by the call, as a text
    /// with any other control letter is, and not turned away whole as a broken form.
    /// </summary>
    private static async Task<IEnumerable<KeyValuePair<string, StringValues>>> ReadFormAsync(HttpRequest request)
    {
        if (!request.HasFormContentType)
            return FormCollection.Empty;
        if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
            || !type.MediaType.Equals("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase))
            return await request.ReadFormAsync();
        using var reader = new StreamReader(
            request.Body, EncodingOf(type), detectEncodingFromByteOrderMarks: false, leaveOpen: true);
        return Fields(await reader.ReadToEndAsync());
    }

    /// <summary>
    /// The fields of an encoded form, which the server's limit on a request's size holds to a megabyte: parted at
    /// each "&amp;", empty parts skipped, then at the first "=", a part without one being a field with no value. The
    /// framework's limits hold: 1,024 fields, a name of 2,048 letters and a value of four million, as sent.
    /// </summary>
    private static Dictionary<string, StringValues> Fields(string form)
    {
        var fields = new KeyValueAccumulator();
        foreach (var part in form.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            if (fields.ValueCount >= FormReader.DefaultValueCountLimit)
                throw new InvalidDataException($"The form has more than {FormReader.DefaultValueCountLimit} fields.");
            var equals = part.IndexOf('=', StringComparison.Ordinal);
            var (name, value) = equals < 0 ? (part, "") : (part[..equals], part[(equals + 1)..]);
            if (name.Length > FormReader.DefaultKeyLengthLimit || value.Length > FormReader.DefaultValueLengthLimit)
                throw new InvalidDataException("A field of the form is too long.");
            fields.Append(Decoded(name), Decoded(value));
        }

        return fields.GetResults();
    }

    /// <summary>A name or a value as sent: "+" is a space, and an escape that is none stands as it was sent.</summary>
    private static string Decoded(string sent) => Uri.UnescapeDataString(sent.Replace('+', ' '));

    /// <summary>The form's charset, or UTF-8 where it names none that is known; one that is switched off, as UTF-7
    /// is, makes the form a broken one.</summary>
    private static Encoding EncodingOf(MediaTypeHeaderValue type)
    {
        try
        {
            return type.Encoding ?? Encoding.UTF8;
        }
        catch (NotSupportedException error)
        {
            throw new InvalidDataException($"The form's charset {type.Charset} cannot be read.", error);
        }
    }

    /// <summary>A whole number that a request record carries as a text; anything else refuses the call.</summary>
    public static int Int(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new RefusalException(ResultCodes.Error);
}
