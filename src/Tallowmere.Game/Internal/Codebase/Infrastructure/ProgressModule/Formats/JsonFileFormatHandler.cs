/*
 * Passes its layout and extension to the base class, which does the reading and writing.
 */
using Newtonsoft.Json;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;

/// <summary>Indented JSON under ".json".</summary>
public sealed class JsonFileFormatHandler() : JsonTextFormatHandler(Formatting.Indented, JSON_FORMAT)
{
    public const string JSON_FORMAT = ".json";
}
