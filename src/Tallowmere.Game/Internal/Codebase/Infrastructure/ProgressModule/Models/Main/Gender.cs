namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>Genders a player may choose; the saved record keeps its gender as text.</summary>
public enum Gender
{
    Male = 0,
    Female = 1,
}
