using Newtonsoft.Json;

namespace Tallowmere;

/// <summary>Writes a <see cref="ReactiveProperty{T}"/> as its bare value and reads it back into a new cell.</summary>
public class ReactivePropertyConverter : JsonConverter
{
    private const string ReactivePropertyName = "Value";
    private const int FirstGenericArgument = 0;

    public override bool CanRead => true;

    public override bool CanWrite => true;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            // Writing no token at all would leave a property without a value or drop an array element.
            writer.WriteNull();
            return;
        }

        var property = value.GetType().GetProperty(ReactivePropertyName)
            ?? throw new JsonSerializationException($"{value.GetType()} is not a reactive cell and has no {ReactivePropertyName} to write.");
        serializer.Serialize(writer, property.GetValue(value));
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var elementType = objectType.GetGenericArguments()[FirstGenericArgument];
        var initialValue = serializer.Deserialize(reader, elementType);
        var cellType = typeof(ReactiveProperty<>).MakeGenericType(elementType);
        return Activator.CreateInstance(cellType, initialValue);
    }

    public override bool CanConvert(Type objectType) =>
        objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(ReactiveProperty<>);
}
