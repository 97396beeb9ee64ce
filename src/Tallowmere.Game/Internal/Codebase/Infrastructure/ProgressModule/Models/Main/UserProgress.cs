namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>The player: name, skin, level, experience, the education flag and the four vitals with their maxima.</summary>
public class UserProgress
{
    public string? UserId;
    public string? Gender;
    public string? CurrentSkinId;
    public string? Name = "Korvel";
    public int Level;
    public long CurrentExperience;
    public bool IsBaseEducation;
    public float NeedBathroom;
    public int LastSavedPoint;
    public float Health;
    public float MaxHealth;
    public float Thirst;
    public float MaxThirst;
    public float Hunger;
    public float MaxHunger;
    public float Energy;
    public float MaxEnergy;
}
