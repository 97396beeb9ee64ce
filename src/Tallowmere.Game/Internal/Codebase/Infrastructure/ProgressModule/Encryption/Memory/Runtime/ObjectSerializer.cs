using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption.Memory.Runtime;

/// <summary>
/// Objects to bytes and back, with their type names. Reading restores only the types it has been
/// told to allow, so bytes from elsewhere cannot make it build anything else.
/// </summary>
public static class ObjectSerializer
{
    private static readonly AllowListBinder Binder = new();

    private static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.All,
        SerializationBinder = Binder,
        MaxDepth = 64,
    };

    /// <summary>Lets <typeparamref name="T"/> be restored.</summary>
    public static void Allow<T>() => Binder.Allow(typeof(T));

    public static byte[] Serialize(object value) => Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(value, Settings));

    public static object? Deserialize(byte[] bytes) => JsonConvert.DeserializeObject(Encoding.UTF8.GetString(bytes), Settings);

    public static T Deserialize<T>(byte[] bytes) => Deserialize(bytes) is T value ? value : throw new InvalidCastException($"The bytes do not hold a {typeof(T).Name}.");

    private sealed class AllowListBinder : ISerializationBinder
    {
        private readonly Lock gate = new();
        private readonly DefaultSerializationBinder names = new();
        private readonly HashSet<Type> allowed =
        [
            typeof(bool), typeof(int), typeof(long), typeof(float), typeof(double), typeof(string), typeof(byte[]),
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
