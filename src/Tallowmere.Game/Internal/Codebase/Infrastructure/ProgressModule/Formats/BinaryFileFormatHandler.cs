using Newtonsoft.Json;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;

/// <summary>The same JSON without white space, under ".korvel"; nothing in it is binary but the name.</summary>
public sealed class BinaryFileFormatHandler() : JsonTextFormatHandler(Formatting.None, CUSTOM_BINARY_FORMAT)
{
    public const string CUSTOM_BINARY_FORMAT = ".korvel";
}
