namespace Tallowmere.Engine.Injection;

/// <summary>A bound service that wants a call once its scene's objects have been created, before they start.</summary>
public interface IInitializableService
{
    void Initialize();
}
