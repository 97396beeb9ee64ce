using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption.Memory.Runtime;

/// <summary>
/// Objects to bytes and back, with their type names. The outermost type is written beside the value, so
/// that a bare number or text comes back as the very type it was (an int as an int, a float as a float)
/// rather than as whatever JSON would guess. Reading restores only the types it has been told to allow, so
/// bytes from elsewhere cannot make it build anything else.
/// </summary>
public static class ObjectSerializer
{
    private const string TypeMember = "type";
    private const string AssemblyMember = "assembly";
    private const string ValueMember = "value";
    private const int MaxDepth = 64;

    private static readonly AllowListBinder Binder = new();

    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        TypeNameHandling = TypeNameHandling.All,
        SerializationBinder = Binder,
        MaxDepth = MaxDepth,
        DateParseHandling = DateParseHandling.None,
    });

    /// <summary>Lets <typeparamref name="T"/> be restored.</summary>
    public static void Allow<T>() => Binder.Allow(typeof(T));

    public static byte[] Serialize(object? value)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
        {
            if (value is null)
            {
                writer.WriteNull();
            }
            else
            {
                Binder.BindToName(value.GetType(), out var assemblyName, out var typeName);
                writer.WriteStartObject();
                writer.WritePropertyName(TypeMember);
                writer.WriteValue(typeName);
                writer.WritePropertyName(AssemblyMember);
                writer.WriteValue(assemblyName);
                writer.WritePropertyName(ValueMember);
                Serializer.Serialize(writer, value);
                writer.WriteEndObject();
            }
        }

        return Encoding.UTF8.GetBytes(text.ToString());
    }

    public static object? Deserialize(byte[] bytes)
    {
        using var reader = new JsonTextReader(new StringReader(Encoding.UTF8.GetString(bytes)))
        {
            MaxDepth = MaxDepth,
            DateParseHandling = DateParseHandling.None,
        };
        MoveTo(reader, JsonToken.StartObject, JsonToken.Null);
        if (reader.TokenType == JsonToken.Null)
        {
            EndOfBytes(reader);
            return null;
        }

        var typeName = ReadText(reader, TypeMember);
        var assemblyName = ReadText(reader, AssemblyMember);
        var type = Binder.BindToType(assemblyName, typeName ?? throw Malformed(reader, "The type name is missing."));
        ReadName(reader, ValueMember);

        // A bare number is parsed as the reader reads it, before the serializer sees its type.
        reader.FloatParseHandling = type == typeof(decimal) ? FloatParseHandling.Decimal : FloatParseHandling.Double;
        if (!reader.Read())
        {
            throw Malformed(reader, "The value is missing.");
        }

        var value = Serializer.Deserialize(reader, type);
        MoveTo(reader, JsonToken.EndObject);
        EndOfBytes(reader);
        return value is null || type.IsInstanceOfType(value) ? value : throw Malformed(reader, $"The value is not a {type.Name}.");
    }

    public static T Deserialize<T>(byte[] bytes) => Deserialize(bytes) is T value ? value : throw new InvalidCastException($"The bytes do not hold a {typeof(T).Name}.");

    private static string? ReadText(JsonTextReader reader, string name)
    {
        ReadName(reader, name);
        MoveTo(reader, JsonToken.String, JsonToken.Null);
        return (string?)reader.Value;
    }

    private static void ReadName(JsonTextReader reader, string name)
    {
        MoveTo(reader, JsonToken.PropertyName);
        if (!string.Equals((string?)reader.Value, name, StringComparison.Ordinal))
        {
            throw Malformed(reader, $"\"{name}\" was expected.");
        }
    }

    private static void MoveTo(JsonTextReader reader, params JsonToken[] wanted)
    {
        if (!reader.Read() || Array.IndexOf(wanted, reader.TokenType) < 0)
        {
            throw Malformed(reader, $"{string.Join(" or ", wanted)} was expected.");
        }
    }

    private static void EndOfBytes(JsonTextReader reader)
    {
        if (reader.Read())
        {
            throw Malformed(reader, "Something follows the value.");
        }
    }

    private static JsonSerializationException Malformed(JsonTextReader reader, string what) =>
        new($"The bytes hold no serialized object: {what} (line {reader.LineNumber}, position {reader.LinePosition})");

    private sealed class AllowListBinder : ISerializationBinder
    {
        private readonly Lock gate = new();
        private readonly DefaultSerializationBinder names = new();
        private readonly HashSet<Type> allowed =
        [
            typeof(bool), typeof(char), typeof(string), typeof(byte[]),
            typeof(byte), typeof(sbyte), typeof(short), typeof(ushort), typeof(int), typeof(uint), typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal),
            typeof(List<int>), typeof(List<float>), typeof(List<string>), typeof(Dictionary<string, int>), typeof(Dictionary<string, bool>),
            typeof(Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main.GameProgress), typeof(Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main.UserProgress), typeof(Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main.InventoryData),
            typeof(Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main.BuildingData), typeof(Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main.ShopData), typeof(Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main.SettingsData), typeof(Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main.Vector3Data),
        ];

        public void Allow(Type type)
        {
            lock (gate)
            {
                allowed.Add(type);
            }
        }

        public Type BindToType(string? assemblyName, string typeName)
        {
            var type = names.BindToType(assemblyName, typeName);
            lock (gate)
            {
                return allowed.Contains(type) ? type : throw new JsonSerializationException($"Restoring {typeName} is not allowed.");
            }
        }

        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) => names.BindToName(serializedType, out assemblyName, out typeName);
    }
}
