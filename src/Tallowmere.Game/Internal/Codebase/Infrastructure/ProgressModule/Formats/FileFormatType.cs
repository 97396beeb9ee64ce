namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;

/// <summary>How save files are written: indented JSON, or the same JSON on one line.</summary>
public enum FileFormatType
{
    Json = 0,
    Binary = 1,
}
