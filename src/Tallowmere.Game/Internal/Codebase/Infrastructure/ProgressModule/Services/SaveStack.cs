using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Migration;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Storage;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;

/// <summary>The layers under the progress service, shared by both documents.</summary>
internal sealed record SaveStack(IFileFormatConfiguration FormatConfiguration, IDataStorage Storage, IEncryptionService Encryption, IProgressMigrationService Migration, string DirectoryPath);
