namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;

/// <summary>How far a frame-stepped save, load or delete has come.</summary>
public sealed class ProgressOperation
{
    public bool IsDone { get; private set; }

    public float Progress { get; private set; }

    public string? Status { get; private set; }

    /// <summary>False when any document of the operation could not be handled.</summary>
    public bool Succeeded { get; private set; } = true;

    public void Complete(string status)
    {
        Status = status;
        Progress = 1f;
        IsDone = true;
    }

    public void UpdateProgress(float progress, string status)
    {
        Progress = progress;
        Status = status;
    }

    internal void MarkFailed() => Succeeded = false;
}
