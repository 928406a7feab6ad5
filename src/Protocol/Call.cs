using System.Text;

namespace Wendra.Protocol;

/// <summary>
/// A call of the game server: its name on the wire, tied once to the record that it sends and the one it gets back.
/// </summary>
/// <remarks>A request's type belongs to one call only, so the server finds the call by the type it handles.</remarks>
public abstract record CallContract(string Name, Type RequestType)
{
    /// <summary>Reads the form fields of a request, each a text, into its record. Others are ignored.</summary>
    /// <exception cref="JsonException">A field is missing or of the wrong form.</exception>
    public object ReadRequest(JsonObject fields) => ReadRequest(Encoding.UTF8.GetBytes(fields.ToJsonString()));

    /// <summary>
    /// Reads the form fields of a request, written as one JSON object of texts in UTF-8, into its record. Others are
    /// ignored.
    /// </summary>
    /// <exception cref="JsonException">A field is missing or of the wrong form.</exception>
    public abstract object ReadRequest(ReadOnlySpan<byte> fields);

    /// <summary>Writes an answer record as JSON, with the wire's names.</summary>
    public abstract byte[] WriteAnswer(object answer, WireContext context);

    /// <summary>The form fields of a request record of this call.</summary>
    public abstract IEnumerable<KeyValuePair<string, string>> FieldsOf(object request);

    /// <summary>Reads an answer of this call into its record.</summary>
    /// <exception cref="JsonException">A value is of the wrong form.</exception>
    public abstract CallAnswer ReadAnswerRecord(JsonObject answer, WireContext context);
}

/// <summary>A call that sends a <typeparamref name="TRequest"/> and gets a <typeparamref name="TAnswer"/>.</summary>
public sealed record Call<TRequest, TAnswer>(string Name) : CallContract(Name, typeof(TRequest))
    where TRequest : notnull
    where TAnswer : CallAnswer
{
    /// <summary>The request as form fields: numbers and texts as they stand, lists and objects as JSON.</summary>
    public IEnumerable<KeyValuePair<string, string>> Fields(TRequest request) =>
        FormFields.Of(request, Info<TRequest>(WireContext.Wire));

    public override object ReadRequest(ReadOnlySpan<byte> fields) =>
        JsonSerializer.Deserialize(fields, Info<TRequest>(WireContext.Wire))
        ?? throw new JsonException($"{Name} sent null.");

    /// <summary>Reads an answer.</summary>
    /// <exception cref="JsonException">A value is of the wrong form.</exception>
    public TAnswer ReadAnswer(JsonObject answer, WireContext context) =>
        answer.Deserialize(Info<TAnswer>(context)) ?? throw new JsonException($"{Name} was answered with null.");

    public override IEnumerable<KeyValuePair<string, string>> FieldsOf(object request) => Fields((TRequest)request);

    public override CallAnswer ReadAnswerRecord(JsonObject answer, WireContext context) =>
        ReadAnswer(answer, context);

    public override byte[] WriteAnswer(object answer, WireContext context) =>
        JsonSerializer.SerializeToUtf8Bytes((TAnswer)answer, Info<TAnswer>(context));

    private static JsonTypeInfo<T> Info<T>(WireContext context) => (JsonTypeInfo<T>)context.GetTypeInfo(typeof(T))!;
}
